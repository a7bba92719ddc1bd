namespace Pairfall.Game.Ads;

/// <summary>
/// The adapter's trail for a crash report: the last breadcrumbs ("ADS_BANNER_REQUEST", …), kept in memory as
/// the crash reporter would keep them, without making garbage in play. <see cref="Recent"/> reads them back.
/// </summary>
public static class AdsBreadcrumbs
{
    public const int CAPACITY = 64;

    private static readonly string[] Trail = new string[CAPACITY];
    private static int _next;
    private static int _count;

    public static void Leave(string crumb)
    {
        lock (Trail)
        {
            Trail[_next] = crumb;
            _next = (_next + 1) % CAPACITY;
            if (_count < CAPACITY) _count++;
        }
    }

    /// <summary>The breadcrumbs kept, oldest first.</summary>
    public static IReadOnlyList<string> Recent()
    {
        lock (Trail)
        {
            var list = new List<string>(_count);
            for (int i = 0; i < _count; i++) list.Add(Trail[(_next - _count + i + CAPACITY) % CAPACITY]);
            return list;
        }
    }

    public static void Clear()
    {
        lock (Trail)
        {
            _next = 0;
            _count = 0;
        }
    }
}
