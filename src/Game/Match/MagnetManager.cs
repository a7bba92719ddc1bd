using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;

namespace Pairfall.Game.Match;

/// <summary>
/// The magnet booster: once the heap has landed it sweeps in, pulls up to ten objects (whole pairs of the
/// first five models) out of the heap onto its two poles, and carries them off; then play begins.
/// </summary>
public sealed class MagnetManager : MonoSingleton<MagnetManager>
{
    public const int MAX_MODELS = 5;
    public const int MAX_OBJECTS = 10;
    public const float ENTER_X = -6f;
    public const float LEAVE_X = 6f;
    public const float MOVE_SECONDS = 0.5f;
    public const float HOLD_SECONDS = 1f;

    private readonly List<DragableObject> _taken = [];
    private readonly List<int> _models = [];

    /// <summary>The magnet object, hidden while not in use.</summary>
    public Transform Magnet = null!;
    public Transform LeftMagnet = null!;
    public Transform RightMagnet = null!;

    /// <summary>The objects of the last pull (empty once they are put away).</summary>
    public IReadOnlyList<DragableObject> Taken => _taken;

    public void SetActive(bool isActive) => Magnet?.GameObject.SetActive(isActive);

    /// <summary>Up to ten objects of the first five models of the heap, whole models first come first.</summary>
    public static void ChooseObjects(IReadOnlyList<DragableObject> heap, List<int> models, List<DragableObject> taken)
    {
        models.Clear();
        taken.Clear();
        for (int i = 0; i < heap.Count && models.Count < MAX_MODELS; i++)
            if (!models.Contains(heap[i].Index)) models.Add(heap[i].Index);
        foreach (int model in models)
        {
            for (int i = 0; i < heap.Count && taken.Count < MAX_OBJECTS; i++)
                if (heap[i].Index == model && !taken.Contains(heap[i])) taken.Add(heap[i]);
            if (taken.Count >= MAX_OBJECTS) break;
        }
    }

    public void DoMagnetThing(float delay)
    {
        var matcher = GameLogicController.Instance;
        ChooseObjects(matcher.DragableObjects, _models, _taken);
        foreach (var obj in _taken) matcher.DragableObjects.Remove(obj);
        matcher.UpdatePairCount();

        SetActive(true);
        var p = Magnet.Position;
        Magnet.Position = new Vector3(ENTER_X, p.Y, p.Z);
        Magnet.TweenMoveX(0f, MOVE_SECONDS).SetDelay(delay).SetEase(Ease.OutBack).OnComplete(Attach);
        Magnet.TweenMoveX(LEAVE_X, MOVE_SECONDS).SetDelay(delay + HOLD_SECONDS).SetEase(Ease.InBack).OnComplete(PutAway);
    }

    private void Attach()
    {
        AudioSystem.playEffect("areablaster_bonus", 1f);
        // Say what it took: the pairs pulled out of the heap.
        Screens.StateGame.InstanceOrNull?.ShowMagnetTaken(_taken.Count / 2);
        for (int i = 0; i < _taken.Count; i++)
        {
            var obj = _taken[i];
            obj.Transform.KillTweens();
            obj.DisableRig();
            obj.Transform.SetParent(i % 2 == 0 ? RightMagnet : LeftMagnet, true);
            obj.OnUseForMagnet();
            obj.ShowPulled();
        }
    }

    private void PutAway()
    {
        var pool = GPoolManager.Instance;
        foreach (var obj in _taken)
        {
            obj.DisableOutline();
            obj.DisableRig();
            pool.Despawn(obj.GameObject);
        }
        _taken.Clear();
        if (GameManager.HasInstance) GameManager.I.IsSpawning = false;
        SetActive(false);
    }
}
