using Pairfall.Game.Ads;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;

namespace Pairfall.Game.Tests.Architecture;

/// <summary>
/// The platform folder is the bottom of the game: the outside services and their local stand-ins. It may use
/// the engine and itself, never the game's screens, widgets, shop, adverts or service components above it;
/// what draws lives with the screen that shows it.
/// </summary>
public sealed class PlatformLayerTests
{
    private const string Platform = "Pairfall.Game.Platform";

    private static readonly string[] Above =
    [
        "Pairfall.Game.UI", "Pairfall.Game.Shop", "Pairfall.Game.Ads", "Pairfall.Game.Services", "Pairfall.Game.Screens",
    ];

    [Fact]
    public void No_platform_type_uses_a_folder_above_it()
    {
        var platformTypes = typeof(ServicesPlatform).Assembly.GetTypes()
            .Where(t => !t.IsNested && t.Namespace == Platform)
            .ToList();
        Assert.Contains(typeof(ServicesPlatform), platformTypes);

        var reaches = platformTypes
            .SelectMany(t => UsesAbove(t).Select(used => $"{t.Name} uses {used.FullName}"))
            .ToList();

        Assert.True(reaches.Count == 0, string.Join(Environment.NewLine, reaches));
    }

    [Theory]
    // The house advert's view draws with the widgets and asks the screens whether a popup is up, the second
    // through a parent namespace with no using line: both must be seen.
    [InlineData(typeof(HouseAdView), "Pairfall.Game.UI.Widgets")]
    [InlineData(typeof(HouseAdView), "Pairfall.Game.Screens.StateManager")]
    // The local consent service shows the game's form from a nested type of its own: that must be seen too.
    [InlineData(typeof(LocalConsentService), "Pairfall.Game.Services.ConsentFormView")]
    public void The_check_sees_uses_in_bodies_and_lambdas(Type type, string used)
    {
        Assert.Contains(used, TypeUses.Of(type).Select(t => t.FullName));
    }

    private static IEnumerable<Type> UsesAbove(Type type) =>
        TypeUses.Of(type).Where(used => used.Namespace is { } ns && Above.Any(a => ns == a || ns.StartsWith(a + ".", StringComparison.Ordinal)));
}
