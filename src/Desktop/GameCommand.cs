using System.CommandLine;
using Pairfall.Desktop.Scenes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Audio;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game;
using Pairfall.Game.Platform;

namespace Pairfall.Desktop;

/// <summary>Runs the game itself: reads the options, opens the data folder, builds the scene and hosts it.</summary>
public static class GameCommand
{
    private static volatile bool _interrupted;

    public static int Run(string[] args)
    {
        var command = GameOptionsParser.CreateCommand();
        var result = command.Parse(args);
        var errors = new List<string>();
        var options = GameOptionsParser.Read(result, errors);
        if (errors.Count > 0)
        {
            foreach (var error in errors) Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine($"Run '{GameInfo.Title} --help' to see the options.");
            return GameOptionsParser.UsageError;
        }
        // --help and --version answer by themselves.
        command.SetAction(_ => Run(options!));
        return result.Invoke();
    }

    public static int Run(GameOptions options)
    {
        if (!PlayerDataFolder.TryPrepare(options.DataDir, out string dataDir, out string? folderError))
        {
            Console.Error.WriteLine($"error: {folderError}");
            return GameOptionsParser.UsageError;
        }
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        using var store = new SqliteKeyValueStore(Path.Combine(dataDir, "profile.db"));
        PlayerPrefs.Use(store);
        if (options.Seed is int seed) GameRandom.Seed(seed);
        Log.Info($"{GameInfo.Title} starting: data in {dataDir}{(options.Scene is null ? "" : $", scene '{options.Scene}'")}");
        // The remote configuration reads from the option, else from remote-config.json in the data folder.
        var remote = RemoteConfigSource.Choose(options.RemoteConfig, dataDir);
        CloudPlatform.Current = new LocalCloudPlatform(new LocalRemoteConfigClient(remote));
        Log.Info($"Remote configuration source: {remote}");
        // Analytics, attribution and social events go to analytics.jsonl; their settings to analytics-settings.json.
        var analytics = AnalyticsPlatform.UseDataFolder(dataDir);
        Console.CancelKeyPress += OnCancel;
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            AnalyticsPlatform.Reset();
            analytics.Dispose();
            PlayerPrefs.Use(new MemoryKeyValueStore());
            Log.Info($"{GameInfo.Title} stopped.");
            Log.CloseFile();
        }
    }

    private static int RunWindow(GameOptions options)
    {
        RaylibHost host;
        try
        {
            host = new RaylibHost(new RaylibHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Title = GameInfo.Title,
                MinWidth = GameOptionsParser.MinWidth,
                MinHeight = GameOptionsParser.MinHeight,
                Screenshots = options.Screenshots,
                ExitAfterSeconds = options.ExitAfterSeconds,
            });
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message} Run with --headless to play without a window.");
            return 1;
        }
        using (host)
        {
            host.ShouldStop = () => _interrupted;
            UiBackend.Install(host.Renderer);
            // The catalogue viewer's names; draws nothing in scenes without them.
            host.Renderer.Add(new CatalogueLabelPass());
            using var audio = new RaylibAudioDevice();
            using var scene = new Scene().MakeCurrent();
            scene.Audio = audio;
            scene.Screen.Resize(options.Width, options.Height);
            BuildScene(scene, options);
            host.Run(scene);
        }
        return 0;
    }

    private static int RunHeadless(GameOptions options)
    {
        using var host = new HeadlessHost(options.Width, options.Height);
        if (options.Screenshots.Count > 0) Log.Warning("No window (--headless): screenshots are not taken.");
        BuildScene(host.Scene, options);
        if (options.ExitAfterSeconds is double seconds)
        {
            // Simulated time: as fast as the machine goes.
            host.RunFor(seconds);
        }
        else
        {
            // No end given: keep to real time until interrupted.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!_interrupted)
            {
                host.RunFrames(1);
                double ahead = host.Scene.Clock.UnscaledTime - clock.Elapsed.TotalSeconds;
                if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        host.Loop.Quit();
        return 0;
    }

    private static void BuildScene(Scene scene, GameOptions options)
    {
        if (options.Scene is string name) DevScenes.Build(name, scene);
        // The game's own start-up goes here once it exists.
        else StartScene.Build(scene);
    }

    private static void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Ctrl+C closes the game as the window's close button does, so what it saves is saved.
        e.Cancel = true;
        _interrupted = true;
    }
}
