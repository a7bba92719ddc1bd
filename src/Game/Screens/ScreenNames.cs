/*
 * Fixed strings that tie a screen's creation to the calls that open it. ScreensBuilder passes one
 * to ScreenFactory as the name of the screen's canvas object, and callers such as ResultFlow hand
 * the same constant to StateManager.LoadPopup. Go by the constant and not by a guessed string,
 * since the value often differs from the identifier: BoosterSelect is "StateBoosterSelect",
 * NotEnoughLevel is "PanelNotEnoughLevel", while Pause is plain "Pause". Two screens must not
 * share a value.
 */
namespace Pairfall.Game.Screens;

/// <summary>The names screens are opened by; each is the name of the screen's object.</summary>
public static class ScreenNames
{
    public const string Home = "Home";
    public const string Game = "Game";
    public const string BoosterSelect = "StateBoosterSelect";
    public const string Pause = "Pause";
    public const string Setting = "Setting";
    public const string Rating = "Rating";
    public const string TimeUp = "TimeUp";
    public const string Fail = "Fail";
    public const string Clear = "Clear";
    public const string StarMultiple = "StarMultiple";
    public const string OpenChest = "OpenChest";
    public const string PiggyBank = "StatePiggyBank";
    public const string PiggyBankAnimation = "StatePiggyBankAnimation";
    public const string NewPackProgress = "NewPackProgress";
    public const string NewPack = "NewPack";
    public const string Shop = "Shop";
    public const string ShopHint = "StateShopHint";
    public const string ShopFreeze = "StateShopFreeze";
    public const string ShopMagnet = "StateShopMagnet";
    public const string ShopTime = "StateShopTime";
    public const string SpecialOffer = "StateSpecialOffer";
    public const string EventOffer = "StateEventOffer";
    public const string ThreePackEventOffer = "StateEventOfferThreePacks";
    public const string MatchPass = "MatchPass";
    public const string NotEnoughLevel = "PanelNotEnoughLevel";
    public const string AdBreak = "StateAdbreak";
    public const string Leaderboard = "Leaderboard";
}
