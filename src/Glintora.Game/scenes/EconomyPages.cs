using System.Globalization;
using System.Numerics;
using static Glintora.Game.scenes.EconomyParts;

namespace Glintora.Game.scenes;

/// <summary>
/// The economy's pages on the level map: the get-more-lives page with its countdown, refill,
/// video and ask-friends buttons (and the video stand-in's countdown panel), and the coin store
/// with its six packs. Both start hidden; they stand at <see cref="PageZ"/>, in front of the
/// map's dimming backdrop, under <paramref name="parent"/> (the map's camera rig).
/// </summary>
public static class EconomyPages
{
    /// <summary>World depth of the pages: nearer than the map's backdrop.</summary>
    public const float PageZ = -90f;
    /// <summary>Where the lives page's holder waits while closed: out of view above the screen.</summary>
    public const float ParkedY = 20f;

    /// <summary>Builds both pages; <paramref name="livesButton"/> (the map's lives button) opens the lives page when tapped.</summary>
    public static void Build(Transform parent, GameObject? livesButton = null)
    {
        float z = PageZ - parent.Position.Z;
        BuildLivesPage(parent, z, livesButton);
        BuildCoinStore(parent, z);
    }

    private static void BuildLivesPage(Transform parent, float z, GameObject? livesButton)
    {
        var holder = Node(parent, "LivesPageHolder", new Vector3(0f, ParkedY, z));
        var page = Picture(holder.Transform, Buttonlives.PageName, UiArt.Panel(6.2f, 8.4f), Vector3.Zero, 10);
        page.AddComponent<BoxCollider2D>().Size = new Vector2(6.2f, 8.4f);   // taps on the panel stay on the page
        var anim = page.AddComponent<GetMoreLifeAnim>();

        var ribbon = Picture(page.Transform, "LivesTitleRibbon", UiArt.TitleRibbon, new Vector3(0f, 3.95f, -0.01f), 11);
        Text(ribbon.Transform, "LivesTitle", "More Lives", new Vector3(0f, 0.08f, -0.01f), TextStyles.Title, 12);

        var halo = Picture(page.Transform, "HeartHalo", UiArt.Life, new Vector3(0f, 2.25f, -0.01f), 11, 2.6f);
        halo.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.3f);
        anim.heartBackEffect = halo;
        var heart = Picture(page.Transform, "Heart", UiArt.Life, new Vector3(0f, 2.25f, -0.02f), 12, 1.9f);
        anim.heartBackAnim = heart;
        var livesCount = Text(page.Transform, "LivesPageCount", "", new Vector3(0f, 2.3f, -0.03f), TextStyles.Number.WithSize(0.6f), 13);

        Text(page.Transform, "NextLifeLabel", "Next life in", new Vector3(0f, 0.95f, -0.01f), TextStyles.Body, 12);
        var countdown = Text(page.Transform, "displayTime", "", new Vector3(0f, 0.35f, -0.01f), TextStyles.Number.WithSize(0.6f), 12);
        anim.displayTime = countdown.GameObject;

        var refill = WideButton<RefillLives>(page.Transform, "RefillLives", ButtonColour.Green,
            "Refill  " + StoreManager.life_amt.ToString(CultureInfo.InvariantCulture), UiArt.Coin, new Vector3(0f, -0.75f, -0.02f), 12);
        anim.GetmorelifeBT = refill;
        var video = WideButton<VideoLifeButton>(page.Transform, VideoLifeButton.ButtonName, ButtonColour.Blue, "Free life", UiArt.Life,
            new Vector3(0f, -1.95f, -0.02f), 12);
        anim.videoBtn = video;
        anim.FbBtn = WideButton<Buttonfbasklives>(page.Transform, "AskFriends", ButtonColour.Purple, "Ask friends", null,
            new Vector3(0f, -3.15f, -0.02f), 12);
        anim.CloseBt = RoundButton<Closeit>(page.Transform, "LivesClose", ButtonColour.Red, UiIcon.Close, new Vector3(2.75f, 3.85f, -0.03f), 14, 0.7f);

        var display = page.AddComponent<UpdateLives>();
        display.TimerTexts = new GameObject?[] { countdown.GameObject };
        display.LivesTexts = new GameObject?[] { livesCount.GameObject };

        video.GetComponent<VideoLifeButton>()!.countdown = BuildVideoCountdown(parent, z - 5f);
        var button = (livesButton ?? new GameObject("LivesPageOpener", parent)).AddComponent<Buttonlives>();
        button.getmorelivesobj = page;
        button.tweenObj = holder;
    }

    /// <summary>The panel that stands in for a rewarded video where none can play.</summary>
    private static VideoCountdown BuildVideoCountdown(Transform parent, float z)
    {
        var root = Node(parent, "VideoCountdown", new Vector3(0f, 0f, z));
        Blocker(root.Transform, "VideoCountdownBlocker", Vector3.Zero, 30, 0.85f);
        Picture(root.Transform, "VideoCountdownPanel", UiArt.DarkPanel(5.6f, 3.6f), new Vector3(0f, 0f, -0.01f), 31);
        Text(root.Transform, "VideoCountdownLine1", "No video ads on this build", new Vector3(0f, 1.0f, -0.02f), TextStyles.BodyLight, 32);
        Text(root.Transform, "VideoCountdownLine2", "Your free life comes in", new Vector3(0f, 0.45f, -0.02f), TextStyles.BodyLight, 32);
        var count = Text(root.Transform, "VideoCountdownCount", "", new Vector3(0f, -0.6f, -0.02f), TextStyles.Number.WithSize(1.0f), 32);
        var c = root.AddComponent<VideoCountdown>();
        c.count = count;
        return c;
    }

    private static void BuildCoinStore(Transform parent, float z)
    {
        var page = Picture(parent, CoinStorePage.PageName, UiArt.Panel(6.6f, 8.6f), new Vector3(0f, 0f, z), 10);
        page.AddComponent<BoxCollider2D>().Size = new Vector2(6.6f, 8.6f);
        var ribbon = Picture(page.Transform, "StoreTitleRibbon", UiArt.TitleRibbon, new Vector3(0f, 4.05f, -0.01f), 11);
        Text(ribbon.Transform, "StoreTitle", "Coins", new Vector3(0f, 0.08f, -0.01f), TextStyles.Title, 12);
        var anim = page.AddComponent<StorePageAnim>();
        for (int i = 0; i < CoinPacks.All.Count; i++)
        {
            var pack = CoinPacks.All[i];
            var at = new Vector3(i % 2 == 0 ? -1.55f : 1.55f, 2.05f - (i / 2) * 2.0f, -0.02f);
            anim.BuyBtns[i] = PackButton(page.Transform, pack, at);
        }
        anim.CloseBt = RoundButton<StoreCloseButton>(page.Transform, StoreCloseButton.ButtonName, ButtonColour.Red, UiIcon.Close,
            new Vector3(2.95f, 3.95f, -0.03f), 14, 0.7f);
        Text(page.Transform, "StoreNote", "No real money on this build", new Vector3(0f, -3.75f, -0.01f), TextStyles.Body.WithSize(0.3f), 12);
        page.AddComponent<CoinStorePage>();
    }

    /// <summary>One pack: a card with its coins and name and a buy face, drawn at full size and shown at the animation's 0.55.</summary>
    private static GameObject PackButton(Transform page, CoinPack pack, Vector3 at)
    {
        var card = Picture(page, pack.ButtonName, UiArt.DarkPanel(5.2f, 3.2f), at, 20, StorePageAnim.ButtonScale);
        card.AddComponent<BoxCollider2D>().Size = new Vector2(5.2f, 3.2f);
        card.AddComponent<StoreButton>();
        Picture(card.Transform, pack.ButtonName + "Coin", UiArt.Coin, new Vector3(-1.65f, 0.55f, -0.01f), 21, 1.5f);
        Text(card.Transform, pack.ButtonName + "Coins", "+" + pack.Coins.ToString(CultureInfo.InvariantCulture), new Vector3(0.45f, 0.75f, -0.01f),
            TextStyles.Number.WithSize(0.85f), 22);
        Text(card.Transform, pack.ButtonName + "Name", pack.Name, new Vector3(0.45f, 0.05f, -0.01f), TextStyles.BodyLight.WithSize(0.5f), 22);
        var buy = Picture(card.Transform, pack.ButtonName + "Face", UiArt.WideButton(ButtonColour.Green), new Vector3(0f, -0.95f, -0.01f), 21);
        Text(buy.Transform, pack.ButtonName + "Label", "Buy", new Vector3(0f, 0.05f, -0.01f), TextStyles.Button.WithSize(0.55f), 22);
        return card;
    }
}
