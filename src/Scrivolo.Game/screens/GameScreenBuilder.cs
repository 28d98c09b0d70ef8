using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Screens.LevelList;
using Scrivolo.Screens.PenShop;
using Scrivolo.Settings;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens;

/// <summary>
/// Builds the game screen around the board: its controls, the settings panel, the tutorial's darkening and hand, the
/// end-of-levels panel, the level list, the pen shop with the pens' inks, the gems' flight and the popups, all wired
/// to one <see cref="UIManager"/>. Built after the game controller.
/// </summary>
public static class GameScreenBuilder
{
    /// <summary>Builds the screen in <paramref name="scene"/>; returns its root, the play-mode controls of the controller.</summary>
    public static Node Build(Scene scene, GameManager controller)
    {
        var parts = new GameScreenParts(scene.Engine.Resources);

        var root = GameScreenParts.Layer(scene, "GameScreen", ScreenOrder);
        // The top row's words sit on the pictures' skies, light or dark: a paper halo keeps them readable on both.
        controller.txtLevel.Halo = GameScreenParts.Halo;
        // The classification stays the controller's own record, for the tool and the log; players see the rating.
        controller.txtScoreDone.Enabled = false;
        BuildLevelCaption(controller.txtLevel);
        var ui = root.AddBehaviour<UIManager>();
        ui.artManager = root.AddBehaviour<ArtManager>();
        PenCatalogue.Fill(ui.artManager, scene.Engine.Resources);
        // Every stroke takes the ink of the pen the player chose.
        controller.strokeTemplate.AddBehaviour<PenInk>();
        // Under the settings entries, which open over it once a set is played to its end.
        ui.comingSoon = ComingSoonBuilder.Build(parts, root);
        SettingPanelBuilder.Build(parts, root, ui);
        var gemIcon = BuildTopRow(parts, root, ui);
        BuildBottomRow(parts, root, ui);
        BuildTutorial(parts, root, ui);
        BuildInstruction(root);
        BuildStrokeFeedback(parts, scene, root, ui);
        ui.uiSelectLevel = LevelListBuilder.Build(parts, scene, ui);
        ui.uiSelectPen = PenShopBuilder.Build(parts, scene, ui);
        ui.gemWinEffect = GemFlightBuilder.Build(parts, scene, gemIcon);
        ui.popupLoadingAds = PopupBuilder.AdBreak(parts, scene);
        ui.popupInternet = PopupBuilder.Internet(parts, scene);
        ui.popupRate = PopupBuilder.Rate(parts, scene);
        ui.popupLanguage = PopupBuilder.Language(parts, scene);
        // Buttons, gems and popups first show at a win or a tap, where rasterising them would cost the frame: they
        // are made ready on the renderer's workers now, while the loading screen still shows, and kept with the screen.
        root.Own(scene.Engine.Renderer.Hold(parts.ArtUsed));
        return root;
    }

    // The controller's caption stays as it writes it, undrawn; its child shows the same number in the player's language.
    private static void BuildLevelCaption(Text system)
    {
        var caption = ScreenParts.Label(system.Node, "Caption", Vector2.Zero, new Vector2(GameScreenLayout.LevelCaptionWidth, system.Size.Y),
            system.FontSize, system.Color);
        caption.Halo = system.Halo;
        caption.Node.AddBehaviour<LevelCaption>().source = system;
        system.Enabled = false;
    }

    private static void BuildInstruction(Node root)
    {
        var node = ScreenParts.Child(root, "Instruction", Vector2.Zero);
        var line = GameScreenParts.Label(node, "Line", ScreenTexts.DrawToSolve, GameScreenLayout.Instruction, 34f, GameScreenParts.Ink, 660f);
        line.Halo = GameScreenParts.Halo;
        var instruction = node.AddBehaviour<DrawInstruction>();
        instruction.group = node.AddBehaviour<CanvasGroup>();
        instruction.group.BlocksRaycasts = false;
    }

    // The rating after a win under the title, and the failed stroke fading with its line where the instruction was.
    private static void BuildStrokeFeedback(GameScreenParts parts, Scene scene, Node root, UIManager ui)
    {
        var rating = ScreenParts.Child(root, "StrokeRating", StrokeRatingAt);
        var stars = new Image[3];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = parts.Picture(rating, "Star" + (i + 1), "star-lit", new Vector2((i - 1) * RatingStarSpacing, 0f));
            stars[i].Size = RatingStarSize;
        }
        var word = GameScreenParts.Label(rating, "Word", "", RatingWord, 30f, GameScreenParts.Ink, 300f);
        word.Halo = GameScreenParts.Halo;
        var shown = rating.AddBehaviour<StrokeRating>();
        shown.stars = stars;
        shown.lit = parts.Art("star-lit");
        shown.unlit = parts.Art("star-empty");
        shown.word = LocalizedText.For(word);
        shown.comingSoon = ui.comingSoon;

        var ghost = new Node("FailedStroke", scene).AddBehaviour<LineRenderer>();
        var feedback = root.AddBehaviour<FailedStrokeFeedback>();
        feedback.ghost = ghost;
        var node = ScreenParts.Child(root, "FailLine", Vector2.Zero);
        // The line comes and goes over whatever the picture has there: it sits on paper of its own.
        parts.Picture(node, "Backing", "line-backing", Instruction);
        var line = GameScreenParts.Label(node, "Line", "", Instruction, 34f, GameScreenParts.Ink, 660f);
        line.Halo = GameScreenParts.Halo;
        feedback.line = LocalizedText.For(line);
        feedback.lineGroup = node.AddBehaviour<CanvasGroup>();
        feedback.lineGroup.BlocksRaycasts = false;
    }

    // Returns the gem counter's icon, where the gems of a reward fly to.
    private static Node BuildTopRow(GameScreenParts parts, Node root, UIManager ui)
    {
        var setting = parts.Button(root, "ButtonSetting", "settings", Setting, onBoard: true);
        setting.Clicked += ui.ButtonSetting;
        ui.buttonSetting = setting.Node;

        // The counter has its own canvas, so it stays in sight over the pen shop while gems are spent.
        var counter = ScreenParts.Child(root, "GemCounter", Vector2.Zero);
        counter.AddBehaviour<Canvas>().SortOrder = GemCounterOrder;
        var icon = parts.Picture(counter, "Gem", "gem", GemIcon).Node;
        ui.txtGem = GameScreenParts.Label(counter, "txtGem", "", GemText, 40f, GameScreenParts.Ink, 120f, TextAlign.Left);
        ui.txtGem.Content = "0";
        ui.txtGem.Halo = GameScreenParts.Halo;

        var halloween = parts.Button(root, "ButtonHalloween", "halloween", Halloween, onBoard: true);
        halloween.Clicked += ui.ButtonModeHalloween;
        var control = halloween.Node.AddBehaviour<HalloweenControl>();
        control.icon = halloween.Node.GetBehaviour<Image>();
        control.halloweenIcon = parts.Art("halloween");
        control.classicIcon = parts.Art("classic");
        control.label = GameScreenParts.Label(halloween.Node, "Label", ScreenTexts.HalloweenSet, HalloweenLabel - Halloween, 24f, GameScreenParts.Ink, 150f);
        control.label.Halo = GameScreenParts.Halo;
        ui.buttonHalloween = halloween.Node;
        return icon;
    }

    private static void BuildBottomRow(GameScreenParts parts, Node root, UIManager ui)
    {
        // The next button's scale is its gate, so it never bounces.
        var next = parts.Button(root, "ButtonNext", "next", Next, onBoard: true, bounce: false);
        next.Clicked += ui.ButtonNext;
        GameScreenParts.Label(next.Node, "Label", ScreenTexts.Next, new Vector2(-22f, 0f), 46f, GameScreenParts.Cream, 220f);
        ui.buttonNext = next.Node;

        // Pops up with the next button after a first win, which gives it gems to double.
        var x2 = parts.Button(root, "ButtonX2Video", "x2video", X2Video, onBoard: true, bounce: false);
        x2.Clicked += ui.ButtonX2Video;
        x2.Node.SetActive(false);
        ui.buttonX2Video = x2.Node;

        var levels = parts.Button(root, "ButtonSelectLevel", "levels", LevelsButton, onBoard: true);
        levels.Clicked += ui.ButtonSelectLevel;
        ui.buttonSelectLevel = levels.Node;
        var pens = parts.Button(root, "ButtonSelectPen", "pens", PensButton, onBoard: true);
        pens.Clicked += ui.ButtonSelectPen;
        ui.buttonSelectPen = pens.Node;

        // The hint button has its own canvas, so the tutorial can lift it above its darkening.
        var hint = parts.Button(root, "ButtonHint", "hint", Hint, onBoard: true, bounce: false);
        hint.Node.AddBehaviour<Canvas>().SortOrder = UIManager.HintCanvasOrder;
        hint.Clicked += ui.ButtonHint;
        ui.buttonHint = hint.Node;
        ui.iconAds = parts.Picture(hint.Node, "IconAds", "icon-ads", IconAds).Node;
    }

    private static void BuildTutorial(GameScreenParts parts, Node root, UIManager ui)
    {
        var shadow = ScreenParts.Child(root, "ShadowTut", Vector2.Zero);
        shadow.AddBehaviour<Canvas>().SortOrder = TutorialOrder;
        shadow.AddBehaviour<CanvasGroup>().Alpha = 0f;
        ScreenParts.Box(shadow, "Dark", Centre, new Vector2(720f, 1280f), GameScreenParts.Ink.WithAlpha(0.72f));
        GameScreenParts.Label(shadow, "Tip", ScreenTexts.TutorialTip, TutorialTip, 34f, GameScreenParts.Cream, 680f);
        shadow.SetActive(false);
        ui.shadownTut = shadow;

        var hand = ScreenParts.Child(root, "HandLevel2", TutorialHand);
        hand.AddBehaviour<Canvas>().SortOrder = TutorialHandOrder;
        parts.Picture(hand, "Hand", "hand", Vector2.Zero);
        hand.SetActive(false);
        ui.handLevel2 = hand;
    }
}
