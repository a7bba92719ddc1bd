namespace Pairfall.Engine.Raylib;

/// <summary>The desktop backend's marker until the window host lands.</summary>
internal static class RaylibInfo
{
    public const string Backend = "raylib";
}
