/*
 * Builds the shop's panel and keeps references to the parts that the rest of StateShop updates.
 * BuildLayout makes the frame, close button, coin counter and notice, while BuildList fills the
 * scrolling column between them. Rows stack in the order they are created, so moving a call moves
 * the row on screen. Rows also put in Extras are hidden by OnEnter and shown by OnMoreClicked.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

public sealed partial class StateShop
{
    public const float PANEL_WIDTH = 980f;
    public const float PANEL_HEIGHT = 1640f;

    public CoinPart CoinPart = null!;
    public Button CloseButton = null!;
    public Button MoreButton = null!;
    public ShopPack FreePack = null!;
    public ShopPack VideoPack = null!;
    public TextLabel VideoCounter = null!;
    /// <summary>
    /// These two take turns in one place: CheckSpecialPacks shows the super bundle when the
    /// beginner one is hidden, or both once the extras are open.
    /// </summary>
    public ShopBundle BeginnerBundle = null!;
    public ShopBundle SuperBundle = null!;
    public TextLabel BeginnerTimeLeft = null!;
    public TextLabel Notice = null!;
    public ScrollRect Scroll = null!;
    public RectTransform Content = null!;
    /// <summary>
    /// Filled by Bundle in creation order, which differs from ShopPacks.Bundles: beginner, super,
    /// master, mega, giant, legend.
    /// </summary>
    public readonly List<ShopBundle> Bundles = [];
    public readonly List<ShopPack> CoinPacks = [];

    /// <summary>Rows shown only after "More offers".</summary>
    public readonly List<RectTransform> Extras = [];

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var face = AddPanelFace(new Vector2(PANEL_WIDTH, PANEL_HEIGHT), -30f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Shop", 520f, Look.RibbonShop);

        CloseButton = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 120f);
        CloseButton.DefaultFocus = true;
        CloseButton.Rect().Place(new Vector2(1f, 1f), new Vector2(120f, 125f), new Vector2(10f, 20f));
        CloseButton.OnClick.AddListener(OnCloseClicked);
        CoinPart = CoinPart.Create(body, Root, 340f);
        CoinPart.Rect.Place(new Vector2(0.5f, 1f), new Vector2(340f, 92f), new Vector2(0f, -130f));

        BuildList(body);

        Notice = Widgets.Label(body, "Notice", "", 40f, Look.RedDark, new Vector2(880f, 60f));
        Notice.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(880f, 60f), new Vector2(0f, 40f));
    }

    private void BuildList(RectTransform body)
    {
        var viewport = Ui.CreateRect("Viewport", body);
        viewport.Stretch();
        // The margins keep the rows clear of the coin counter above and the notice below. On the
        // 980 by 1640 panel they leave a window of 900 by 1330.
        viewport.OffsetMin = new Vector2(40f, 100f);
        viewport.OffsetMax = new Vector2(-40f, -210f);
        viewport.GameObject.AddComponent<Mask>();
        // The height of 100 is a starting value; FitToContent lets the layout group size the
        // column to its rows.
        Content = Ui.CreateRect("Content", viewport, new Vector2(ShopRows.Width, 100f));
        Content.Place(new Vector2(0.5f, 1f), new Vector2(ShopRows.Width, 100f), Vector2.Zero);
        var list = Content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 18f;
        list.FitToContent = true;
        list.Padding = new Padding(0, 0, 8, 24);
        Scroll = viewport.GameObject.AddComponent<ScrollRect>();
        Scroll.Content = Content;

        // The free and video rows have handlers of their own and stay out of CoinPacks, because
        // they are not bought through the store.
        FreePack = ShopRows.Pack(Content, "PackFree", "icon_gift", "Free gift", "GET", Look.Gold with { A = 0.35f }, Look.Green);
        FreePack.UpdateUI(ShopPacks.FREE_COINS);
        FreePack.Button.OnClick.AddListener(OnFreeClicked);
        VideoPack = ShopRows.Pack(Content, "PackVideo", "icon_video", "Watch a video", "Watch", Look.Blue with { A = 0.22f }, Look.Blue);
        VideoPack.UpdateUI(ShopPacks.VIDEO_COINS);
        VideoPack.Button.OnClick.AddListener(OnVideoClicked);
        // RefreshButtons disables this button when the day's videos are used up or no video is
        // ready, and the greying makes that visible.
        VideoPack.Button.GreyWhenDisabled();
        // The text is a placeholder until OnEnter calls UpdateVideoCounter.
        VideoCounter = Widgets.Label((RectTransform)VideoPack.Transform, "Counter", "10 left", 34f, Look.InkSoft, new Vector2(160f, 44f));
        VideoCounter.Horizontal = HorizontalAlignment.Left;
        VideoCounter.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(160f, 44f), new Vector2(370f, -24f), new Vector2(0f, 0.5f));

        BeginnerBundle = Bundle(ShopPacks.SpecialBeginner);
        BeginnerTimeLeft = Widgets.Label((RectTransform)BeginnerBundle.Transform, "TimeLeft", "", 34f, Look.RedDark, new Vector2(250f, 44f));
        BeginnerTimeLeft.RectTransform.Place(new Vector2(1f, 0f), new Vector2(250f, 44f), new Vector2(-22f, 12f), new Vector2(1f, 0f));
        // Super is created straight after the beginner bundle, ahead of the cheaper master pack,
        // so it appears in the same spot when it stands in for it.
        SuperBundle = Bundle(ShopPacks.Super);
        Bundle(ShopPacks.Master);
        AddCoinPack(ShopPacks.Pack1, extra: false);

        MoreButton = Widgets.TextButton(Content, "MoreOffers", "More offers", Look.Ribbon, new Vector2(560f, 120f), null, 52f);
        MoreButton.OnClick.AddListener(OnMoreClicked);

        // From here on the rows are extras: three bundles and five coin packs, eight in all.
        // Bundle does not know about Extras, so its result is added here, whereas AddCoinPack adds
        // its own row when told to.
        foreach (var pack in new[] { ShopPacks.Mega, ShopPacks.Giant, ShopPacks.Legend }) Extras.Add((RectTransform)Bundle(pack).Transform);
        foreach (var pack in new[] { ShopPacks.Pack2, ShopPacks.Pack3, ShopPacks.Pack4, ShopPacks.Pack5, ShopPacks.Pack6 }) AddCoinPack(pack, extra: true);
    }

    private ShopBundle Bundle(ShopPackInfo info)
    {
        var bundle = ShopRows.Bundle(Content, info);
        // The handler captures this call's info, so the row sells the pack it was built from.
        bundle.Button.OnClick.AddListener(() => OnPackClicked(info));
        Bundles.Add(bundle);
        return bundle;
    }

    private void AddCoinPack(ShopPackInfo info, bool extra)
    {
        var pack = ShopRows.Pack(Content, info.Id, "icon_coin", info.Title, info.PriceText, Look.PanelInset, Look.Green);
        // The row remembers its pack, and the product id doubles as the row's name.
        pack.Pack = info;
        pack.UpdateUI(info.Coins);
        pack.Button.OnClick.AddListener(() => OnPackClicked(info));
        CoinPacks.Add(pack);
        if (extra) Extras.Add((RectTransform)pack.Transform);
    }
}
