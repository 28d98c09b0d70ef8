using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Settings;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens;

/// <summary>
/// The three popups and the panels, each a root of its own with its own canvas (two popups are scene singletons, which
/// take their root with them into the scene that outlives scene loads), hidden until the game screen shows them.
/// </summary>
internal static class PopupBuilder
{
    // A title on a popup's band stays clear of the close button at its right end, so it stays centred by it too.
    private const float TitleBesideClose = 420f;

    public static Node Rate(GameScreenParts parts, Scene scene)
    {
        var (node, backdrop, body) = Frame(parts, scene, "PopupRate", RateOrder, "panel-rate");
        var popup = node.AddBehaviour<PopupRate>();
        popup.shadown = backdrop;
        popup.root = body;
        CloseOnBackdrop(backdrop, popup.ExitDialog);
        GameScreenParts.Label(body, "Title", ScreenTexts.RateTitle, new Vector2(0f, 272f), 44f, GameScreenParts.Ink, TitleBesideClose);
        parts.Button(body, "Close", "close", new Vector2(258f, 276f), onBoard: false).Clicked += popup.ExitDialog;
        GameScreenParts.Label(body, "Line", ScreenTexts.RateLine, new Vector2(0f, 150f), 32f, GameScreenParts.SoftInk, 520f);
        for (var k = 1; k <= 5; k++)
        {
            var count = k;
            var star = parts.Button(body, $"Star{k}", "star-empty", new Vector2(-300f + 100f * k, 40f), onBoard: false, bounce: false);
            star.Clicked += () => popup.ClickStars(count);
            var lit = parts.Picture(star.Node, "Lit", "star-lit", Vector2.Zero).Node;
            lit.SetActive(false);
            popup.ListStars.Add(lit);
        }
        var noStore = GameScreenParts.Label(body, "StoreUnavailable", ScreenTexts.StoreUnavailable, new Vector2(0f, -72f), 26f, GameScreenParts.SoftInk, 540f);
        noStore.Node.SetActive(false);
        popup.storeUnavailable = noStore.Node;
        var rate = WideButton(parts, body, "Rate", ScreenTexts.RateButton, -170f, popup.OnClickRate);
        rate.GetBehaviour<ButtonPulse>()!.isLoop = true;
        return node;
    }

    public static Node Internet(GameScreenParts parts, Scene scene)
    {
        var (node, backdrop, body) = Frame(parts, scene, "PopupInternet", InternetOrder, "panel-internet");
        var popup = node.AddBehaviour<PopupInternet>();
        popup.shadown = backdrop;
        popup.root = body;
        CloseOnBackdrop(backdrop, popup.ExitDialog);
        GameScreenParts.Label(body, "Title", ScreenTexts.InternetTitle, new Vector2(0f, 232f), 44f, GameScreenParts.Ink, 480f);
        parts.Picture(body, "Picture", "wifi-off", new Vector2(0f, 92f));
        GameScreenParts.Label(body, "Why", ScreenTexts.InternetLines, new Vector2(0f, -59f), 30f, GameScreenParts.Ink, 540f, lines: 2);
        WideButton(parts, body, "Close", ScreenTexts.InternetButton, -180f, popup.ExitDialog);
        return node;
    }

    public static Node AdBreak(GameScreenParts parts, Scene scene)
    {
        var (node, backdrop, body) = Frame(parts, scene, "PopupLoadingAds", AdBreakOrder, "panel-adbreak");
        var popup = node.AddBehaviour<PopupLoadingAds>();
        popup.shadown = backdrop;
        popup.root = body;
        GameScreenParts.Label(body, "Title", ScreenTexts.AdBreakTitle, new Vector2(0f, 192f), 44f, GameScreenParts.Ink, 440f);
        parts.Picture(body, "Picture", "adbreak", new Vector2(0f, 40f));
        GameScreenParts.Label(body, "Line", ScreenTexts.AdBreakLine, new Vector2(0f, -78f), 30f, GameScreenParts.Ink, 500f);
        popup.buttonClose = WideButton(parts, body, "Close", ScreenTexts.Close, -168f, popup.ExitDialog);
        return node;
    }

    /// <summary>The language choice: a button for every language, in its own words.</summary>
    public static Node Language(GameScreenParts parts, Scene scene)
    {
        var (node, backdrop, body) = Frame(parts, scene, "PopupLanguage", LanguageOrder, "panel-language");
        var popup = node.AddBehaviour<PopupLanguage>();
        popup.shadown = backdrop;
        popup.root = body;
        CloseOnBackdrop(backdrop, popup.ExitDialog);
        GameScreenParts.Label(body, "Title", ScreenTexts.Language, LanguageTitle, 44f, GameScreenParts.Ink, TitleBesideClose);
        parts.Button(body, "Close", "close", LanguageClose, onBoard: false).Clicked += popup.ExitDialog;
        for (var i = 0; i < LanguageChoices.Length; i++)
        {
            var language = LanguageChoices[i];
            var row = i / 2;
            var alone = i == LanguageChoices.Length - 1 && i % 2 == 0;
            var at = new Vector2(alone ? 0f : LanguageFirst.X + LanguageStep.X * (i % 2), LanguageFirst.Y + LanguageStep.Y * row);
            var button = parts.Button(body, language.ToString(), "language-choice", at, onBoard: false);
            button.Clicked += () => popup.Choose(language);
            // A language's own name for itself, the same whatever language the screen speaks.
            var caption = ScreenParts.Label(button.Node, "Name", Vector2.Zero, new Vector2(236f, 44f), 30f, GameScreenParts.Ink,
                LanguageNames.Endonym(language));
            var choice = button.Node.AddBehaviour<LanguageChoice>();
            choice.language = language;
            choice.face = button.Node.GetBehaviour<Image>();
            choice.caption = caption;
            choice.normal = parts.Art("language-choice");
            choice.current = parts.Art("language-current");
            choice.normalInk = GameScreenParts.Ink;
            choice.currentInk = GameScreenParts.Cream;
        }
        return node;
    }

    /// <summary>
    /// A panel over the board (the level list, the pen shop): a popup's frame that springs in each time it is shown,
    /// with its title and close button on the top band; the button, a tap beside the body and Esc close it.
    /// </summary>
    public static (Node Panel, Node Body, Text Title) Panel(GameScreenParts parts, Scene scene, string name, string art, string titleKey, Action close)
    {
        var (node, backdrop, body) = Frame(parts, scene, name, PanelOrder, art);
        var pop = node.AddBehaviour<PanelPopIn>();
        pop.backdrop = backdrop;
        pop.body = body;
        CloseOnBackdrop(backdrop, close);
        var title = GameScreenParts.Label(body, "Title", titleKey, PanelTitle, 44f, GameScreenParts.Ink, 480f);
        parts.Button(body, "Close", "close", PanelClose, onBoard: false).Clicked += close;
        return (node, body, title);
    }

    // Every popup and panel: a darkening over the whole screen that catches every press, and the body in the middle.
    private static (Node Popup, CanvasGroup Backdrop, Node Body) Frame(GameScreenParts parts, Scene scene, string name, int order, string panel)
    {
        var node = GameScreenParts.Layer(scene, name, order);
        var backdrop = ScreenParts.Child(node, "Shadow", Vector2.Zero);
        var group = backdrop.AddBehaviour<CanvasGroup>();
        group.Alpha = 0f;
        ScreenParts.Box(backdrop, "Dark", Centre, new Vector2(720f, 1280f), GameScreenParts.Ink.WithAlpha(0.6f));
        var body = ScreenParts.Child(node, "Root", Centre);
        body.LocalScale = Vector3.Zero;
        var face = parts.Picture(body, "Panel", panel, Vector2.Zero);
        // The body catches presses too, so a tap on it never reaches the backdrop's close.
        face.RaycastTarget = true;
        node.SetActive(false);
        return (node, group, body);
    }

    // The popup's main button, across the lower part of its body, with its word on it.
    private static Node WideButton(GameScreenParts parts, Node body, string name, string key, float y, Action click)
    {
        var button = parts.Button(body, name, "button-wide", new Vector2(0f, y), onBoard: false);
        button.Clicked += click;
        GameScreenParts.Label(button.Node, "Label", key, Vector2.Zero, 40f, GameScreenParts.Cream, 220f);
        return button.Node;
    }

    // A tap on the darkening, outside the body, closes the popup or panel.
    private static void CloseOnBackdrop(CanvasGroup backdrop, Action close) =>
        backdrop.Node.Children[0].AddBehaviour<Button>().Clicked += close;
}
