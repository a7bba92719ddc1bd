using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Screens;

/// <summary>
/// Home's centre: a small heap of the newest pack's models (the first pack before any is unlocked), each
/// turning slowly on its own, so the screen shows what the game is about. The star behind it shows alone
/// when the pack cannot be read.
/// </summary>
public sealed class HomeHeap : Component
{
    // Where each model sits in the heap (reference units from its centre) and how large it is: three at
    // the foot, two above, one on top.
    private static readonly (Vector2 At, float Size)[] Places =
    [
        (new Vector2(-130f, -80f), 170f), (new Vector2(0f, -95f), 185f), (new Vector2(130f, -80f), 170f),
        (new Vector2(-65f, 15f), 160f), (new Vector2(70f, 20f), 160f), (new Vector2(0f, 105f), 150f),
    ];

    private readonly List<ModelPreview> _previews = [];
    private string _shownPack = "";

    /// <summary>The star shown when there is no heap.</summary>
    public Image? Fallback { get; set; }

    public IReadOnlyList<ModelPreview> Previews => _previews;

    public static HomeHeap Create(RectTransform parent, Vector2 centre)
    {
        var holder = Ui.CreateRect("Heap", parent, new Vector2(440f, 400f));
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 400f), centre);
        var heap = holder.GameObject.AddComponent<HomeHeap>();
        for (int i = 0; i < Places.Length; i++)
        {
            var (at, size) = Places[i];
            var preview = new SceneObject("Model" + i, holder.GameObject.Scene, new RectTransform()).AddComponent<ModelPreview>();
            preview.RectTransform.SetParent(holder, false);
            preview.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), at);
            preview.Pitch = 25f;
            preview.Zoom = 1f;
            preview.Yaw = i * 61f;
            // Neighbours turn opposite ways, at slightly different speeds.
            preview.SpinSpeed = (i % 2 == 0 ? 1f : -1f) * (24f + 5f * i);
            heap._previews.Add(preview);
        }
        return heap;
    }

    /// <summary>The pack the heap is made of: the newest unlocked, or the first.</summary>
    public static string PackToShow()
    {
        var names = NewPackController.packNames;
        int index = Math.Clamp(NewPackController.GetTotalPackUnlocked() - 1, 0, names.Count - 1);
        return names.Count == 0 ? "" : names[index];
    }

    /// <summary>Fills the heap with the pack's models (once per pack).</summary>
    public void Refresh()
    {
        string pack = PackToShow();
        if (pack == _shownPack) return;
        _shownPack = pack;
        IReadOnlyList<ModelTemplate> models = [];
        try
        {
            if (pack.Length > 0) models = ModelCatalogue.LoadPack(pack);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"Home: the pack '{pack}' could not be read for the heap ({e.Message}); the star shows instead");
        }
        for (int i = 0; i < _previews.Count; i++)
            _previews[i].Mesh = models.Count > 0 ? models[i % models.Count].DetailMesh : null;
        if (Fallback is not null) Fallback.GameObject.SetActive(models.Count == 0);
    }
}
