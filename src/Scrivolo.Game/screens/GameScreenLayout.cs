using System.Numerics;

namespace Scrivolo.Screens;

/// <summary>
/// Where the game screen's controls sit on the 720 × 1280 canvas: a top row, a bottom row clear of the banner strip
/// (and of the lowest 160 pixels, which stay for the banner and its margin), the rest left to the picture.
/// </summary>
public static class GameScreenLayout
{
    /// <summary>Draw orders: the board's captions are 0; ad overlays (900, 1000) stay above everything here.</summary>
    public const int ScreenOrder = 1;
    public const int TutorialOrder = 10;
    public const int TutorialHandOrder = 13;
    public const int AdBreakOrder = 100;
    public const int InternetOrder = 110;
    public const int RateOrder = 120;

    public static readonly Vector2 Centre = new(360f, 640f);

    public static readonly Vector2 Setting = new(70f, 1200f);
    public static readonly Vector2 GemIcon = new(560f, 1203f);
    public static readonly Vector2 GemText = new(650f, 1201f);
    public static readonly Vector2 Halloween = new(178f, 1200f);
    public static readonly Vector2 HalloweenLabel = new(178f, 1138f);

    public static readonly Vector2 Next = new(360f, 232f);
    public static readonly Vector2 X2Video = new(130f, 232f);
    public static readonly Vector2 Hint = new(626f, 232f);
    public static readonly Vector2 IconAds = new(38f, 40f);

    /// <summary>The settings entries' parent: its folded position (0, 312) lands on the settings button.</summary>
    public static readonly Vector2 SettingPanel = Setting - new Vector2(0f, 312f);

    /// <summary>Each entry's place when the panel is open, relative to the panel: a column under the settings button.</summary>
    public static readonly Vector3[] SettingOpen =
    [
        new(0f, 200f, 0f),
        new(0f, 92f, 0f),
        new(0f, -16f, 0f),
        new(0f, -124f, 0f),
    ];

    /// <summary>The end-of-levels panel, under the top row.</summary>
    public static readonly Vector2 ComingSoon = new(360f, 600f);

    public static readonly Vector2 TutorialHand = new(536f, 336f);
    public static readonly Vector2 TutorialTip = new(360f, 430f);
}
