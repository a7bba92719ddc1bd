/*
 * Keeps the shared lists of model templates with the hooks for pool and level, and holds the rule
 * that picks an item from a featured and a general list.
 */
using Pairfall.Engine.Singletons;
using Pairfall.Game.Level.Catalogue;
namespace Pairfall.Game.Level;
public sealed class ObjectLoader : MonoSingleton<ObjectLoader>
{
    public List<ModelTemplate> _prefabs = [];
    public List<ModelTemplate> _tempPrefabs = [];
    public static IModelPool? Pool { get; set; }
    public static Func<int> CurrentLevel { get; set; } = () => 0;
    /// <summary>
    /// Returns the live list, so a caller's changes reach every other user of it.
    /// </summary>
    public List<ModelTemplate> GetPrefabs() => _prefabs;
    public List<ModelTemplate> GetTempPrefabs() => _tempPrefabs;
    public void InitPrefab() { }
    public void CheckAndMergePrefabsAndTempPrefabs() { }
}
public static class ModelChoice
{
    public static T? Choose<T>(IReadOnlyList<T> featured, IReadOnlyList<T> general, int index, int startIndex) where T : class
    {
        int f = featured.Count, p = general.Count;
        // Featured items take the first indices and ignore startIndex.
        if (f > 0 && index >= 0 && index < f) return featured[index];
        if (p == 0) return null;
        // Indices past the featured ones count from startIndex, as long to avoid overflow. With 2
        // featured, 5 general, index 4 and startIndex 10, the position is 12, giving general[2].
        long position = f > 0 ? (long)index + startIndex - f : (long)index + startIndex;
        // The second modulo wraps negatives: position -1 of 5 becomes 4.
        return general[(int)(((position % p) + p) % p)];
    }
}
