/*
 * Checks the notice that home shows when the store reports trouble or a reset. Each test builds
 * the screens with ScreenTestKit, then swaps a TroubledStore into PlayerPrefs, so the notice reads
 * its health from that store. The trouble test compares the pill's text and its canvas area with
 * those of home's buttons. The reset test asks for the text twice, because the first reading uses
 * the reset up.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>
/// Home's notice about the save: what it says for each kind of trouble, a reset told once a run, and a place
/// where it covers none of home's buttons (it once sat on PLAY, under the banner's strip).
/// </summary>
public class ProgressNoticeTests
{
    /// <summary>A store in memory that reports the trouble given.</summary>
    private sealed class TroubledStore(StoreTrouble trouble, string? reset) : MemoryKeyValueStore, IStoreHealth
    {
        public bool ProgressKept => trouble == StoreTrouble.None;

        /// <summary>
        /// Null exactly when progress is kept, so the two health properties cannot contradict each
        /// other.
        /// </summary>
        public string? NotKeptReason => ProgressKept ? null : trouble.ToString();

        public StoreTrouble Trouble => trouble;

        public string? ResetReason => reset;
    }

    [Theory]
    [InlineData(StoreTrouble.DiskFull, ProgressNotKeptNotice.DISK_FULL_TEXT)]
    [InlineData(StoreTrouble.InUse, ProgressNotKeptNotice.IN_USE_TEXT)]
    [InlineData(StoreTrouble.Link, ProgressNotKeptNotice.LINK_TEXT)]
    [InlineData(StoreTrouble.CannotWrite, ProgressNotKeptNotice.TEXT)]
    public void Home_says_why_progress_is_not_kept_and_covers_no_button(StoreTrouble trouble, string text)
    {
        using var kit = new ScreenTestKit();
        PlayerPrefs.Use(new TroubledStore(trouble, reset: null));

        var pill = ProgressNotKeptNotice.AddTo(kit.Home.moveablePanel);
        // Frames must run before the areas are compared, so that layout can place the new pill.
        kit.Level.Host.RunFrames(2);

        Assert.NotNull(pill);
        Assert.Equal(text, pill.GameObject.GetComponentsInChildren<TextLabel>().Single().Text);
        var area = CanvasRect(pill.RectTransform);
        foreach (var button in kit.Home.moveablePanel.GameObject.GetComponentsInChildren<Button>())
            Assert.False(area.Overlaps(CanvasRect((RectTransform)button.Transform)), $"the notice covers {button.GameObject.Name}");
    }

    [Fact]
    public void A_reset_is_told_once_and_a_sound_store_says_nothing()
    {
        using var kit = new ScreenTestKit();
        PlayerPrefs.Use(new TroubledStore(StoreTrouble.None, "the file was damaged; it is kept as profile.db.corrupt-1"));

        Assert.Equal(ProgressNotKeptNotice.RESET_TEXT + "the file was damaged; it is kept as profile.db.corrupt-1", ProgressNotKeptNotice.CurrentText());
        // The same store still reports its reset here; null shows that the notice remembers having
        // told it.
        Assert.Null(ProgressNotKeptNotice.CurrentText());
        PlayerPrefs.Use(new TroubledStore(StoreTrouble.None, reset: null));
        Assert.Null(ProgressNotKeptNotice.AddTo(kit.Home.moveablePanel));
    }

    /// <summary>
    /// Maps two opposite corners to the canvas and sorts them by minimum and maximum, so a mirrored
    /// axis still gives a proper rectangle. Two corners are enough only while the transform does
    /// not rotate.
    /// </summary>
    private static Rect CanvasRect(RectTransform rect)
    {
        var r = rect.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), rect.LocalToCanvas);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), rect.LocalToCanvas);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
