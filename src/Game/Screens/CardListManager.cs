using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Match;

namespace Pairfall.Game.Screens;

/// <summary>
/// The collection tray: with collection on, one object of every matched pair flies into a row of small
/// tilted copies at the top of the play area, where it stays until the next level starts or the player
/// goes home.
/// </summary>
public sealed class CardListManager : MonoSingleton<CardListManager>
{
    public static Vector3 originalPosition = new(2.9f, 5.0f, 4.6f);
    public static Vector3 cardRotation = new(-7.3f, 19.1f, 33.5f);
    public static float distanceBetweenCard = 0.17f;

    private List<DragableObject> _dragableObjects = [];

    // Objects still flying in: each holds one count of GameManager.numPlayingEffect until it lands.
    private readonly HashSet<DragableObject> _inFlight = new(IN_FLIGHT_CAPACITY);
    private readonly Stack<TrayLanding> _spareLandings = new(IN_FLIGHT_CAPACITY);
    private Action<TrayLanding>? _land, _settle, _release;

    // More objects than this rarely fly into the tray at once; beyond it the sets just grow.
    private const int IN_FLIGHT_CAPACITY = 16;
    private float ratioScale = 1f;

    /// <summary>The tray; its parent holds the tray's visuals and shows only in play.</summary>
    public Transform TrayTransform = null!;

    /// <summary>The tray's place on screen; the tray is put under it.</summary>
    public RectTransform? CardBGRect;

    /// <summary>The tray's band on screen as laid out; the board is centred under it and fills its height.</summary>
    public ScreenBand? TrayBand;

    /// <summary>The tray's board (a child of the tray's parent).</summary>
    public Transform? TrayBoard;

    // Up to this many pairs the tray is one row; beyond, two rows across the whole tray.
    public const int SINGLE_ROW_PAIRS = 30;
    private const float TWO_ROW_OFFSET = 0.32f;
    private const float TWO_ROW_SIZE = 0.75f;
    private const float ROW_EDGE_MARGIN = 0.7f;
    // A big level's copies keep at least this far apart along a row.
    private const float MIN_TWO_ROW_STEP = 0.62f;
    private const float ROW_MOVE_SECONDS = 0.2f;

    // Where the row may reach on the left: just inside the screen's edge at the tray's height.
    private float _rowLeft = -3f;
    private float _trayCentreZ = originalPosition.Z;

    private Vector3? _parentBaseScale;
    private int _fittedScreenVersion = -1;

    // The play session, found once it exists (a tray shown without one, as in a screen preview, keeps looking).
    private GameManager? _session;

    public Vector3 rightPos;
    public bool shiftBlock;
    public float duration = 0.15f;
    public float duration2 = 0.15f;
    public float delayTime = 0.35f;

    public IReadOnlyList<DragableObject> DragableObjects => _dragableObjects;

    public float RatioScale => ratioScale;

    private Transform TrayParent => TrayTransform.Parent ?? TrayTransform;

    private GameManager? Session => _session ??= GameManager.HasInstance ? GameManager.I : null;

    private int PairsInLevel => Math.Max(Session?.ObjectCount ?? 20, 1);

    /// <summary>Shows or hides the tray's visuals (only in play).</summary>
    public void ShowTray(bool visible)
    {
        if (TrayTransform is not null) TrayParent.GameObject.SetActive(visible);
    }

    /// <summary>Puts the tray under its place on screen and works out where the row starts.</summary>
    public void UpdateOriginPoint()
    {
        _dragableObjects = [];
        FitToScreen();
    }

    // A window resized in play: the tray follows its band and the collected objects their slots.
    protected override void Update()
    {
        if (_fittedScreenVersion < 0 || _fittedScreenVersion == Scene.Screen.Version) return;
        FitToScreen();
        PlaceAll(PairsInLevel);
    }

    private void FitToScreen()
    {
        var screen = Scene.Screen;
        _fittedScreenVersion = screen.Version;
        float aspect = screen.Aspect / 0.5625f;
        originalPosition.X = 2.8f * aspect;
        ratioScale = MathF.Min(aspect, 1f);
        var session = Session;
        var camera = session is not null ? session.CameraMain : Scene.FindFirst<Engine.Rendering.Camera>();
        if (camera is null || TrayTransform is null || CardBGRect is null) return;

        var parent = TrayParent;
        float height = parent.Position.Y;
        float depth = camera.Transform.Position.Y - height;
        var band = TrayBand?.ScreenRect(screen);
        var screenPoint = band is { } b ? b.Center : CardBGRect.ScreenPosition;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, depth));
        parent.Position = new Vector3(world.X, height, world.Z);
        var scale = _parentBaseScale ??= parent.LocalScale;
        float gameRatio = session is not null ? session.RatioScale : ratioScale;
        parent.LocalScale = new Vector3(scale.X, scale.Y, scale.Z * gameRatio);
        if (band is { } r) FitBoard(camera, r, depth, parent.LocalScale.Z);
        _rowLeft = camera.ScreenToWorldPoint(new Vector3(0f, screenPoint.Y, camera.Transform.Position.Y - originalPosition.Y)).X + ROW_EDGE_MARGIN;
        originalPosition.Z = parent.Position.Z - 0.125f;
        // Where the copies' height crosses the line of sight through the band's middle.
        _trayCentreZ = camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.Transform.Position.Y - originalPosition.Y)).Z;

        float rightY = originalPosition.Y + 2f;
        var parentScreen = camera.WorldToScreenPoint(parent.Position);
        var entry = camera.ScreenToWorldPoint(new Vector3(parentScreen.X, parentScreen.Y, camera.Transform.Position.Y - rightY));
        rightPos = new Vector3(0.6f * ratioScale - originalPosition.X, rightY, entry.Z);
    }

    // The board spans the band's height on screen and its width, whatever the window's shape.
    private void FitBoard(Engine.Rendering.Camera camera, Engine.Mathematics.Rect band, float depth, float parentScaleZ)
    {
        if (TrayBoard?.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()?.Mesh is not { } mesh) return;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        if (size.Z <= 0f || size.X <= 0f || parentScaleZ <= 0f) return;
        float top = camera.ScreenToWorldPoint(new Vector3(band.Center.X, band.YMax, depth)).Z;
        float bottom = camera.ScreenToWorldPoint(new Vector3(band.Center.X, band.YMin, depth)).Z;
        float left = camera.ScreenToWorldPoint(new Vector3(band.XMin, band.Center.Y, depth)).X;
        float right = camera.ScreenToWorldPoint(new Vector3(band.XMax, band.Center.Y, depth)).X;
        // A little wider than the screen, so its ends never show.
        float width = (right - left) * 1.1f;
        TrayBoard.LocalScale = new Vector3(width / size.X, 1f, (top - bottom) / (size.Z * parentScaleZ));
    }

    /// <summary>The size of the c-th object in the tray (smaller in the two rows of a big level).</summary>
    public static float SlotSize(int c, int n) => (0.75f - c * 0.00005f) * (n > SINGLE_ROW_PAIRS ? TWO_ROW_SIZE : 1f);

    /// <summary>The slot of the c-th object of a level of n pairs, with the tray as it is now (c at least its newest).</summary>
    public Vector3 SlotPosition(int c, int n) => SlotPosition(c, n, Math.Max(c + 1, _dragableObjects.Count));

    /// <summary>Whether the c-th object still shows in a tray that holds <paramref name="count"/> objects.</summary>
    public bool IsShown(int c, int n, int count) => c >= FirstShown(count, n);

    /// <summary>How many copies one of a big level's two rows holds, no closer than they can be told apart.</summary>
    public int RowCapacity(int n)
    {
        int perRow = (n + 1) / 2;
        int fits = (int)(RowWidth / MIN_TWO_ROW_STEP) + 1;
        return Math.Max(2, Math.Min(perRow, fits));
    }

    private float RowWidth => MathF.Max(0f, originalPosition.X - _rowLeft);

    // When a big level's two rows are full, both move up a row and the oldest row leaves: the newest read.
    private int FirstShown(int count, int n)
    {
        if (shiftBlock || n <= SINGLE_ROW_PAIRS) return 0;
        int k = RowCapacity(n);
        int over = count - 2 * k;
        return over <= 0 ? 0 : (over + k - 1) / k * k;
    }

    private Vector3 SlotPosition(int c, int n, int count)
    {
        var p = originalPosition;
        if (!shiftBlock && n > SINGLE_ROW_PAIRS)
        {
            int k = RowCapacity(n);
            int d = c - FirstShown(count, n);
            // One that has left goes out past the top row's far end.
            int row = d < 0 ? 0 : Math.Min(d / k, 1);
            int slot = d < 0 ? k : d - row * k;
            float step = RowWidth / Math.Max(k - 1, 1);
            p.X -= step * slot;
            p.Y += c * 0.001f;
            // The two rows sit evenly about the band's middle.
            p.Z = _trayCentreZ + (row == 0 ? TWO_ROW_OFFSET : -TWO_ROW_OFFSET) * ratioScale;
        }
        else if (!shiftBlock)
        {
            p.X += -30f / Math.Max(n, 20) * distanceBetweenCard * c * ratioScale;
            p.Y += c * 0.001f;
            p.Z -= c * 0.0006f * ratioScale;
        }
        else
        {
            int m = Math.Min(c, 5);
            p.Y += m * 0.035f;
            p.X += 30f / n * distanceBetweenCard * m;
            p.Z -= c * 0.01f;
        }
        return p;
    }

    public void Add(DragableObject obj)
    {
        int c = _dragableObjects.Count;
        int n = PairsInLevel;
        if (shiftBlock && c > 4)
            foreach (var o in _dragableObjects) o.Transform.TweenMoveBy(new Vector3(-30f / n * distanceBetweenCard, -0.035f, 0f), 0.2f);

        obj.DisableOutline();
        obj.DisableRig();
        if (obj.MeshRenderer is { } renderer) renderer.CastShadows = false;
        bool scrolls = FirstShown(c + 1, n) != FirstShown(c, n);
        _dragableObjects.Add(obj);
        _inFlight.Add(obj);
        if (scrolls) MoveRows(n);

        var slot = SlotPosition(c, n);
        var t = obj.Transform;
        t.KillTweens();
        Span<Vector3> path = [rightPos];
        t.TweenPath(path, duration).SetEase(Ease.OutQuad);
        t.TweenScale(new Vector3(0.8f, 0.352f, 0.8f), duration * ratioScale).SetEase(Ease.OutQuad);
        var landing = TakeLanding();
        landing.Object = obj;
        landing.Slot = slot;
        landing.Size = SlotSize(c, n);
        Scene.Delayed.Schedule(duration, landing.Land);
    }

    // The rows moved up: the oldest row goes, the landed copies slide to their new slots.
    private void MoveRows(int n)
    {
        int count = _dragableObjects.Count;
        for (int c = 0; c < count; c++)
        {
            var obj = _dragableObjects[c];
            if (_inFlight.Contains(obj) || !obj.GameObject.ActiveSelf) continue;
            if (!IsShown(c, n, count)) obj.GameObject.SetActive(false);
            else obj.Transform.TweenMove(SlotPosition(c, n, count), ROW_MOVE_SECONDS).SetEase(Ease.OutQuad);
        }
    }

    /// <summary>A resumed level's collected object, put straight into the next slot as it would have landed.</summary>
    public void AddRestored(DragableObject obj, int index, int pairs)
    {
        int c = _dragableObjects.Count;
        var t = obj.Transform;
        t.KillTweens();
        t.Position = SlotPosition(c, Math.Max(pairs, 1));
        t.EulerAngles = cardRotation;
        if (obj.MeshRenderer is { } renderer) renderer.CastShadows = false;
        obj.InitStep1(index);
        obj.GameObject.SetActive(true);
        obj.DisableRig();
        // The size the live tray gives the c-th object.
        float a = 0.75f - c * 0.00005f;
        t.LocalScale = new Vector3(a, a * 0.44f, a);
        _dragableObjects.Add(obj);
        obj.GameObject.Layer = Engine.Scenes.Layers.Matching;
        PlaceAll(Math.Max(pairs, 1));
    }

    // Every landed copy at its slot now, shown or not as the rows stand.
    private void PlaceAll(int n)
    {
        int count = _dragableObjects.Count;
        for (int c = 0; c < count; c++)
        {
            var obj = _dragableObjects[c];
            if (_inFlight.Contains(obj)) continue;
            obj.Transform.Position = SlotPosition(c, n, count);
            obj.GameObject.SetActive(IsShown(c, n, count));
        }
    }

    /// <summary>Makes room for a level's pairs up front, so the tray's list does not grow in play.</summary>
    public void Reserve(int pairs) => _dragableObjects.EnsureCapacity(pairs);

    private TrayLanding TakeLanding() =>
        _spareLandings.TryPop(out var landing) ? landing : new TrayLanding(_land ??= Land, _settle ??= Settle, _release ??= Release);

    private void Land(TrayLanding landing)
    {
        var obj = landing.Object!;
        if (!_dragableObjects.Contains(obj))
        {
            Release(landing);
            return;
        }
        // The rows may have moved up while it flew.
        int n = PairsInLevel;
        landing.Slot = SlotPosition(_dragableObjects.IndexOf(obj), n);
        var t = obj.Transform;
        float a = landing.Size;
        t.TweenScale(new Vector3(a * 1.2f * 0.9f, a * 0.44f * 0.9f, a * 1.1f * 0.9f), 0.07f).SetLoops(2, LoopType.Yoyo);
        t.TweenMove(landing.Slot, duration2).SetDelay(delayTime).SetEase(Ease.OutQuad);
        t.TweenRotate(cardRotation, duration2).SetDelay(delayTime);
        t.TweenScale(new Vector3(a, a * 0.44f, a), duration2).SetDelay(delayTime).OnComplete(landing.Settle).OnKill(landing.Release);
    }

    private void Settle(TrayLanding landing)
    {
        var obj = landing.Object!;
        float a = landing.Size;
        Landed(obj);
        obj.Transform.TweenScale(new Vector3(a * 1.2f, a * 0.44f, a * 1.1f), 0.07f).SetLoops(2, LoopType.Yoyo);
    }

    private void Release(TrayLanding landing)
    {
        landing.Object = null;
        _spareLandings.Push(landing);
    }

    private void Landed(DragableObject obj)
    {
        if (_inFlight.Remove(obj) && Session is { } session) session.numPlayingEffect--;
    }

    public void ClearList(bool fast)
    {
        // Objects cleared before they landed would otherwise hold the star count-down and the pause forever.
        foreach (var obj in _dragableObjects) Landed(obj);
        if (!fast && _dragableObjects.Count > 0) AudioSystem.playEffectWithPitch("Short_Whoosh_9", 0.5f, 0f, 0.7f);
        for (int i = 0; i < _dragableObjects.Count; i++)
        {
            var obj = _dragableObjects[i];
            if (fast) PutBack(obj);
            else obj.Transform.TweenMoveBy(new Vector3(4f, 0f, 0f), 0.2f).SetDelay(i * 0.01f).SetEase(Ease.InBack).OnComplete(() => PutBack(obj));
        }
        _dragableObjects.Clear();
    }

    private static void PutBack(DragableObject obj)
    {
        obj.Transform.KillTweens();
        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.LocalScale = obj.OriginScale;
        if (obj.MeshRenderer is { } renderer) renderer.CastShadows = true;
        GPoolManager.Instance.Despawn(obj.GameObject);
    }
}
