namespace Pairfall.Game.Pass;

/// <summary>The pass screen's sounds: opening, a button press, a press on a button that is off.</summary>
public static class PassSounds
{
    public const string Open = "Appear_01";
    public const string Press = "Button2";
    public const string Declined = "ui_decline";
}
