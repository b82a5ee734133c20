using System.Globalization;
using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The economy's pages on the level map: the get-more-lives page with its countdown, refill,
/// video and ask-friends buttons (and the video stand-in's countdown pop-up), and the coin store
/// with its six packs. Both start hidden and stand at <see cref="PageZ"/>, in front of the map's
/// dimming backdrop, under the map's camera rig; their buttons are routed by name.
/// </summary>
public static class EconomyPages
{
    /// <summary>World depth of the pages: nearer than the map's backdrop.</summary>
    public const float PageZ = -90f;
    /// <summary>The video stand-in's pop-up, over the pages.</summary>
    public const float CountdownZ = -95f;
    /// <summary>Where the lives page's holder waits while closed: out of view above the screen.</summary>
    public const float ParkedY = 20f;

    private static readonly SortingSlot Panel = Sorts.PopUpParts.Panel.Above(10);
    private static readonly SortingSlot Part = Sorts.PopUpParts.Part.Above(10);
    private static readonly SortingSlot Words = Sorts.PopUpParts.Text.Above(10);
    private static readonly ButtonFeedback ClickOnly = new(0f, 0f, true);

    /// <summary>Builds both pages; <paramref name="livesButton"/> (the map's lives button) carries the page's opener.</summary>
    public static void Build(Transform rig, GameObject? livesButton = null)
    {
        // opened straight from a tool, the map still has the kept coin relay
        ListenerClass.Ensure();
        float z = PageZ - rig.Position.Z;
        BuildLivesPage(rig, z, livesButton);
        BuildCoinStore(rig, z);
        AddRoutes();
    }

    /// <summary>The taps of the pages' buttons, by name.</summary>
    private static void AddRoutes()
    {
        ButtonRouter.Add(RefillLives.ButtonName, b => b.GetComponent<RefillLives>()?.Tapped());
        ButtonRouter.Add(VideoLifeButton.ButtonName, b => b.GetComponent<VideoLifeButton>()?.Tapped());
        ButtonRouter.Add(Buttonfbasklives.ButtonName, b => b.GetComponent<Buttonfbasklives>()?.Tapped());
        ButtonRouter.Add(Closeit.ButtonName, b => b.GetComponent<Closeit>()?.Tapped());
        foreach (var pack in CoinPacks.All) ButtonRouter.Add(pack.ButtonName, b => CoinStore.Buy(b.Name));
        ButtonRouter.Add(MapPages.StoreCloseName, _ => MapPages.CloseCoinStore());
    }

    private static void BuildLivesPage(Transform rig, float z, GameObject? livesButton)
    {
        var holder = GameObject.CreateChild("LivesPageHolder", rig, new Vector3(0f, ParkedY, z));
        var page = UiParts.Sprite(holder.Transform, Buttonlives.PageName, UiArt.Panel(6.2f, 8.4f), Vector3.Zero, Panel);
        page.AddComponent<BoxCollider2D>().Size = new Vector2(6.2f, 8.4f);   // a tap on the panel stays on the page
        var anim = page.AddComponent<GetMoreLifeAnim>();

        var ribbon = UiParts.Sprite(page.Transform, "LivesTitleRibbon", UiArt.TitleRibbon, new Vector3(0f, 3.95f, -0.01f), Part);
        UiParts.Text(ribbon.Transform, "LivesTitle", "More Lives", new Vector3(0f, 0.08f, -0.01f), Words, TextStyles.Title);

        var halo = UiParts.Sprite(page.Transform, "HeartHalo", UiArt.Life, new Vector3(0f, 2.25f, -0.01f), Part);
        halo.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        halo.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.3f);
        anim.heartBackEffect = halo;
        var heart = UiParts.Sprite(page.Transform, "Heart", UiArt.Life, new Vector3(0f, 2.25f, -0.02f), Part.Above(1));
        heart.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1f);
        anim.heartBackAnim = heart;
        var livesCount = UiParts.Text(page.Transform, "LivesPageCount", "", new Vector3(0f, 2.3f, -0.03f), Words.Above(1), TextStyles.Number.WithSize(0.6f));

        UiParts.Text(page.Transform, "NextLifeLabel", "Next life", new Vector3(0f, 0.95f, -0.01f), Words, TextStyles.Body);
        var countdown = UiParts.Text(page.Transform, "displayTime", "", new Vector3(0f, 0.35f, -0.01f), Words, TextStyles.Number.WithSize(0.6f));
        anim.displayTime = countdown.GameObject;

        var refill = Wide(page.Transform, RefillLives.ButtonName, ButtonColour.Green,
            "Refill  " + StoreManager.life_amt.ToString(CultureInfo.InvariantCulture), UiArt.Coin, new Vector3(0f, -0.75f, -0.02f), ButtonFeedback.Standard);
        refill.AddComponent<RefillLives>();
        anim.GetmorelifeBT = refill;
        var video = Wide(page.Transform, VideoLifeButton.ButtonName, ButtonColour.Blue, "Free life", UiArt.Life, new Vector3(0f, -1.95f, -0.02f), ClickOnly);
        var videoButton = video.AddComponent<VideoLifeButton>();
        anim.videoBtn = video;
        var ask = Wide(page.Transform, Buttonfbasklives.ButtonName, ButtonColour.Purple, "Ask friends", null, new Vector3(0f, -3.15f, -0.02f), ClickOnly);
        ask.AddComponent<Buttonfbasklives>();
        anim.FbBtn = ask;
        var close = UiParts.Button(page.Transform, Closeit.ButtonName, UiArt.RoundButton(ButtonColour.Red), new Vector3(2.75f, 3.85f, -0.03f), Part.Above(4), ClickOnly);
        close.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        UiParts.Sprite(close.Transform, "LivesCloseGlyph", UiArt.Icon(UiIcon.Close), new Vector3(0f, 0.03f, -0.01f), Part.Above(5));
        close.GameObject.AddComponent<Closeit>();
        anim.CloseBt = close.GameObject;

        var display = page.AddComponent<UpdateLives>();
        display.TimerTexts = new GameObject?[] { countdown.GameObject };
        display.LivesTexts = new GameObject?[] { livesCount.GameObject };

        videoButton.countdown = BuildVideoCountdown();
        var opener = (livesButton ?? GameObject.CreateChild("LivesPageOpener", rig, Vector3.Zero)).AddComponent<Buttonlives>();
        opener.getmorelivesobj = page;
        opener.tweenObj = holder;
    }

    /// <summary>The pop-up that stands in for a rewarded video where none can play.</summary>
    private static VideoCountdown BuildVideoCountdown()
    {
        var popUp = PopUps.Build<VideoCountdown>(VideoCountdown.PopUpName, Vector2.Zero, new Color(1f, 1f, 1f, 0.85f));
        popUp.Transform.Position = new Vector3(0f, 0f, CountdownZ);
        var content = popUp.Content!.Transform;
        // over the pages it covers: its sheet and panel draw above everything of theirs
        var slot = Sorts.PopUpParts.Panel.Above(40);
        slot.Above(-1).ApplyTo(popUp.Backdrop!.GetComponent<SpriteRenderer>()!);
        UiParts.Sprite(content, "VideoCountdownPanel", UiArt.Panel(5.6f, 3.6f), Vector3.Zero, slot);
        UiParts.Text(content, "VideoCountdownLine1", "No video ads on this build", new Vector3(0f, 1.0f, -0.01f), slot.Above(1), TextStyles.Body);
        UiParts.Text(content, "VideoCountdownLine2", "Your free life comes in", new Vector3(0f, 0.45f, -0.01f), slot.Above(1), TextStyles.Body);
        popUp.count = UiParts.Text(content, "VideoCountdownCount", "", new Vector3(0f, -0.6f, -0.01f), slot.Above(1), TextStyles.Number.WithSize(1.0f));
        return popUp;
    }

    private static void BuildCoinStore(Transform rig, float z)
    {
        var page = UiParts.Sprite(rig, CoinStorePage.PageName, UiArt.Panel(6.6f, 8.6f), new Vector3(0f, 0f, z), Panel);
        page.AddComponent<BoxCollider2D>().Size = new Vector2(6.6f, 8.6f);
        var ribbon = UiParts.Sprite(page.Transform, "StoreTitleRibbon", UiArt.TitleRibbon, new Vector3(0f, 4.05f, -0.01f), Part);
        UiParts.Text(ribbon.Transform, "StoreTitle", "Coins", new Vector3(0f, 0.08f, -0.01f), Words, TextStyles.Title);
        var anim = page.AddComponent<StorePageAnim>();
        for (int i = 0; i < CoinPacks.All.Count; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -1.55f : 1.55f, 2.05f - (i / 2) * 2.0f, -0.02f);
            anim.BuyBtns[i] = PackButton(page.Transform, CoinPacks.All[i], at);
        }
        var close = UiParts.Button(page.Transform, MapPages.StoreCloseName, UiArt.RoundButton(ButtonColour.Red), new Vector3(2.95f, 3.95f, -0.03f), Part.Above(4), ClickOnly);
        UiParts.Sprite(close.Transform, "StoreCloseGlyph", UiArt.Icon(UiIcon.Close), new Vector3(0f, 0.03f, -0.01f), Part.Above(5));
        anim.CloseBt = close.GameObject;
        UiParts.Text(page.Transform, "StoreNote", "No real money on this build", new Vector3(0f, -3.75f, -0.01f), Words, TextStyles.Body.WithSize(0.3f));
        page.AddComponent<CoinStorePage>();
    }

    /// <summary>One pack: a card with its coins and name and a buy face, drawn at full size and shown at the animation's 0.55.</summary>
    private static GameObject PackButton(Transform page, CoinPack pack, Vector3 at)
    {
        var card = UiParts.Button(page, pack.ButtonName, UiArt.DarkPanel(5.2f, 3.2f), at, Part.Above(10), ButtonFeedback.Standard).GameObject;
        card.Transform.LocalScale = new Vector3(StorePageAnim.ButtonScale, StorePageAnim.ButtonScale, 1f);
        var t = card.Transform;
        var coin = UiParts.Sprite(t, pack.ButtonName + "Coin", UiArt.Coin, new Vector3(-1.65f, 0.55f, -0.01f), Part.Above(11));
        coin.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        UiParts.Text(t, pack.ButtonName + "Coins", "+" + pack.Coins.ToString(CultureInfo.InvariantCulture), new Vector3(0.45f, 0.75f, -0.01f),
            Words.Above(12), TextStyles.Number.WithSize(0.85f));
        UiParts.Text(t, pack.ButtonName + "Name", pack.Name, new Vector3(0.45f, 0.05f, -0.01f), Words.Above(12), TextStyles.BodyLight.WithSize(0.5f));
        var buy = UiParts.Sprite(t, pack.ButtonName + "Face", UiArt.WideButton(ButtonColour.Green), new Vector3(0f, -0.95f, -0.01f), Part.Above(11));
        UiParts.Text(buy.Transform, pack.ButtonName + "Label", "Buy", new Vector3(0f, 0.05f, -0.01f), Words.Above(12), TextStyles.Button.WithSize(0.55f));
        return card;
    }

    /// <summary>A wide button with its label, and an icon left of it when given.</summary>
    private static GameObject Wide(Transform parent, string name, ButtonColour colour, string label, Sprite? icon, Vector3 at, ButtonFeedback feedback)
    {
        var b = UiParts.Button(parent, name, UiArt.WideButton(colour), at, Part.Above(2), feedback).GameObject;
        if (icon != null)
        {
            var i = UiParts.Sprite(b.Transform, name + "Icon", icon, new Vector3(-1.2f, 0.04f, -0.01f), Part.Above(3));
            i.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
        UiParts.Text(b.Transform, name + "Label", label, new Vector3(icon != null ? 0.35f : 0f, 0.05f, -0.02f), Words.Above(2), TextStyles.Button);
        return b;
    }
}
