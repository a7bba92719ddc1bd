namespace Pairfall.Game.Pass;

/// <summary>The pass screen's sounds, by their place in its list: 0 opening, 3 a button press, 4 a press on a button that is off.</summary>
public static class PassSounds
{
    public const string Open = "Appear_01";
    public const string Press = "Button2";
    public const string Declined = "ui_decline";

    public const int OpenIndex = 0;
    public const int PressIndex = 3;
    public const int DeclinedIndex = 4;

    /// <summary>The claim panel's list: its one sound, the chest opening.</summary>
    public const string ChestOpen = "Achievement 2";

    public static SoundList ScreenList() => new(Open, "Decide", ChestOpen, Press, Declined);

    public static SoundList ClaimPanelList() => new(ChestOpen);
}
