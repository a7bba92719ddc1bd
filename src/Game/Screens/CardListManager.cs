using Pairfall.Engine.Singletons;
using Pairfall.Game.Level;
using Pairfall.Game.Match;

namespace Pairfall.Game.Screens;

// Stand-in until the collection tray is built; the real tray replaces it. A collected object goes straight
// back to the pool, so the star count-down, which waits for collected objects to land, is not held up.
public sealed class CardListManager : MonoSingleton<CardListManager>
{
    private readonly List<DragableObject> _dragableObjects = [];

    public IReadOnlyList<DragableObject> DragableObjects => _dragableObjects;

    public void UpdateOriginPoint() { }

    public void ShowTray(bool visible) { }

    public void Add(DragableObject obj)
    {
        obj.DisableOutline();
        obj.DisableRig();
        GPoolManager.Instance.Despawn(obj.GameObject);
        if (GameManager.HasInstance) GameManager.I.numPlayingEffect--;
    }

    public void ClearList(bool fast) => _dragableObjects.Clear();
}
