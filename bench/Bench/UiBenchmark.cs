/*
 * Fills a masked view with rows of mixed widgets and measures two parts of each frame apart: the
 * scene's step, and the building of the draw list from that scene. BuildScreen returns the fill
 * images, and Animate changes them before every step so the screen is never wholly still. Warm-up
 * frames do the same work through Frame, unmeasured, with the same builder and list that the timed
 * loop goes on to reuse. The step must come before the build, since the build reads the scene the
 * step has just updated.
 */
using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;

namespace Pairfall.Bench;

/// <summary>
/// <c>ui --widgets N [--frames F] [--warmup W]</c>: a scrolling screen of N widgets (panels, icons,
/// outlined labels with inline sprites, buttons, moving fills) on a headless scene; times building the UI
/// draw list each frame and the scene's step (routing, layout), and counts the bytes each allocates.
/// </summary>
public static class UiBenchmark
{
    public static int Run(BenchOptions options)
    {
        int widgets = options.GetInt("widgets", 500, min: 1);
        int frames = options.GetInt("frames", 600, min: 10);
        int warmup = options.GetInt("warmup", 120, min: 1);

        // Comes before BuildScreen, which looks sprites up by the names in IconSet.
        IconSet.RegisterAll(64);
        using var host = new HeadlessHost(540, 960);
        var fills = BuildScreen(host, widgets);
        var builder = new UiDrawListBuilder();
        var list = new UiDrawList();
        for (int f = 0; f < warmup; f++) Frame(host, builder, list, fills, f);
        // Clears the garbage left by building the screen and warming up, so that it weighs less on
        // the timed frames and their collection count.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var build = new FrameSamples(frames);
        var step = new FrameSamples(frames);
        long buildBytes = 0, stepBytes = 0;
        int gcBefore = GC.CollectionCount(0);
        // Time t1 ends the step and starts the build, and the byte count mid divides the
        // allocations likewise. Animate falls in the step's share. The samples are added after the
        // last reading, so storing them is in neither figure. The byte counts cover this thread
        // only.
        for (int f = 0; f < frames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            Animate(fills, f);
            host.Scene.Step(host.FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            long mid = GC.GetAllocatedBytesForCurrentThread();
            builder.Build(host.Scene, list);
            long t2 = Stopwatch.GetTimestamp();
            buildBytes += GC.GetAllocatedBytesForCurrentThread() - mid;
            stepBytes += mid - before;
            step.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            build.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
        }

        JsonLine.Print(
            ("benchmark", "ui"),
            ("widgets", widgets),
            ("frames", frames),
            ("draw_commands", list.Count),
            ("build_ms_median", build.Median),
            ("build_ms_p95", build.Percentile(0.95)),
            ("build_alloc_bytes_per_frame", (double)buildBytes / frames),
            ("step_ms_median", step.Median),
            ("step_alloc_bytes_per_frame", (double)stepBytes / frames),
            ("gen0_collections", GC.CollectionCount(0) - gcBefore));
        return 0;
    }

    /// <summary>
    /// One unmeasured frame. It repeats the work of the timed loop in Run, so a change to one
    /// belongs in the other, or the warm-up no longer prepares what is measured.
    /// </summary>
    private static void Frame(HeadlessHost host, UiDrawListBuilder builder, UiDrawList list, List<Image> fills, int f)
    {
        Animate(fills, f);
        host.Scene.Step(host.FrameSeconds);
        builder.Build(host.Scene, list);
    }

    /// <summary>
    /// The sine is mapped to 0 to 1, and each fill runs 0.05 radians ahead of the one before it. At
    /// frame 0 the first fill stands at 0.5; a full swing takes about 126 frames.
    /// </summary>
    private static void Animate(List<Image> fills, int f)
    {
        // Fills move every frame, as timers and bars do in play; texts stay, as most labels do.
        for (int i = 0; i < fills.Count; i++) fills[i].FillAmount = 0.5f + 0.5f * MathF.Sin((f + i) * 0.05f);
    }

    /// <summary>
    /// Adds rows until the count of widgets is reached, stopping within a row if need be. A full
    /// row counts 7: its panel, icon, label, fill, badge, and 2 for the button. The default 500
    /// thus gives 71 full rows and a 72nd with its panel alone.
    /// </summary>
    private static List<Image> BuildScreen(HeadlessHost host, int widgets)
    {
        var canvas = Ui.CreateCanvas(host.Scene, "Bench");
        var root = canvas.RectTransform;
        var fills = new List<Image>();
        var panel = SpriteLibrary.Get(UiSprites.Panel);
        var button = SpriteLibrary.Get(UiSprites.Button);
        var icons = IconSet.Names.ToArray();
        var scroll = Ui.CreateImage("View", root, new Vector2(1000, 1800), panel, Color.White);
        scroll.GameObject.AddComponent<Mask>();
        var content = Ui.CreateRect("Content", scroll.RectTransform, new Vector2(960, 100));
        content.Place(new Vector2(0.5f, 1f), new Vector2(960, 100), Vector2.Zero);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.FitToContent = true;
        layout.Spacing = 8;
        // The view and its content are counted already, the canvas is not. With 1 or 2 widgets
        // asked for, no row is made and the list of fills stays empty.
        int made = 2;
        for (int row = 0; made < widgets; row++)
        {
            var rowImage = Ui.CreateImage("Row" + row, content, new Vector2(960, 110), panel, new Color(0.9f, 0.95f, 1f));
            made++;
            for (int k = 0; k < 5 && made < widgets; k++, made++)
            {
                switch (k)
                {
                    case 0:
                        Ui.CreateImage("Icon", rowImage.RectTransform, new Vector2(80, 80), SpriteLibrary.Get(icons[row % icons.Length]))
                            .RectTransform.AnchoredPosition = new Vector2(-400, 0);
                        break;
                    case 1:
                        var label = Ui.CreateText("Label", rowImage.RectTransform, new Vector2(300, 80), $"Level {row} <sprite index=1>", 44);
                        label.OutlineWidth = 3;
                        label.RectTransform.AnchoredPosition = new Vector2(-180, 0);
                        break;
                    case 2:
                        var fill = Ui.CreateImage("Fill", rowImage.RectTransform, new Vector2(200, 40), null, Color.FromHex("#5CD05C"));
                        fill.Type = ImageType.Filled;
                        // Even rows fill along a line and odd rows round a circle, so both kinds
                        // of fill geometry are in the draw list.
                        fill.FillMethod = row % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
                        fill.RectTransform.AnchoredPosition = new Vector2(100, 0);
                        fills.Add(fill);
                        break;
                    case 3:
                        Ui.CreateButton("Go", rowImage.RectTransform, new Vector2(120, 80), button, Color.FromHex("#3FA6F5"), "Go", 40)
                            .Transform.LocalPosition = Vector3.Zero;
                        // A button counts as two, this step and the loop's own. If just one widget
                        // was still wanted, the total ends one above the request: asking for 7
                        // makes 8.
                        made++;
                        break;
                    default:
                        Ui.CreateImage("Badge", rowImage.RectTransform, new Vector2(40, 40), SpriteLibrary.Get("icon_red_dot"))
                            .RectTransform.AnchoredPosition = new Vector2(440, 30);
                        break;
                }
            }
        }
        return fills;
    }
}
