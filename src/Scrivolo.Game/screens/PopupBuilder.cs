using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens;

/// <summary>
/// The three popups and the panels, each a root of its own with its own canvas (two popups are scene singletons, which
/// take their root with them into the scene that outlives scene loads), hidden until the game screen shows them.
/// </summary>
internal static class PopupBuilder
{
    public static Node Rate(GameScreenParts parts, Scene scene)
    {
        var (node, backdrop, body) = Frame(parts, scene, "PopupRate", RateOrder, "panel-rate");
        var popup = node.AddBehaviour<PopupRate>();
        popup.shadown = backdrop;
        popup.root = body;
        CloseOnBackdrop(backdrop, popup.ExitDialog);
        GameScreenParts.Label(body, "Title", ScreenTexts.RateTitle, new Vector2(0f, 272f), 44f, GameScreenParts.Ink, 480f);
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
        GameScreenParts.Label(body, "Line1", ScreenTexts.InternetLine1, new Vector2(0f, -36f), 30f, GameScreenParts.Ink, 540f);
        GameScreenParts.Label(body, "Line2", ScreenTexts.InternetLine2, new Vector2(0f, -82f), 30f, GameScreenParts.Ink, 540f);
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
        popup.buttonClose = WideButton(parts, body, "Close", ScreenTexts.AdBreakClose, -168f, popup.ExitDialog);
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
