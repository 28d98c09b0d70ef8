using System.Globalization;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// Asks for a star rating and leads to the game's store page. A return to the game after 20 s or more away, once the
/// rate button sent the player there, counts as rated: the win flow then stops offering the popup.
/// </summary>
public sealed class PopupRate : Singleton<PopupRate>
{
    /// <summary>Seconds away from the game that count as having rated it.</summary>
    public const int RatedAbsenceSeconds = 20;

    public CanvasGroup? shadown;
    public Node? root;

    /// <summary>The lit stars, in order: star k is element k − 1.</summary>
    public List<Node> ListStars = [];

    /// <summary>The rate button was tapped and the return from the store is being watched.</summary>
    public bool isClickRated;

    /// <summary>Star count chosen last; kept from one showing to the next.</summary>
    public int idStar;

    /// <summary>The line that says the store page could not be opened; hidden until the desktop says so.</summary>
    public Node? storeUnavailable;

    private double timeleft;
    private double timeback;

    // A return only counts after a departure seen while watching.
    private bool leftWhileWatching;

    protected override void OnEnable()
    {
        ShowDialog();
        foreach (var star in ListStars)
            star.SetActive(false);
        storeUnavailable?.SetActive(false);
        Engine.Back.Push(this, ExitDialog);
    }

    protected override void OnDisable() => Engine.Back.Remove(this);

    protected override void Start() => ShowDialog();

    public void ShowDialog()
    {
        DialogAnimation.Show(shadown, root);
        if (GameManager.Instance is { } game)
            game.IsNotShowAdsAuto = true;
    }

    /// <summary>Bound to the star buttons, each with its star count; a count beyond the stars is ignored.</summary>
    public void ClickStars(int id)
    {
        if (id < 0 || id > ListStars.Count)
            return;
        for (var i = 0; i < ListStars.Count; i++)
            ListStars[i].SetActive(i < id);
        idStar = id;
    }

    /// <summary>Bound to the rate button: opens the store page and logs the rating.</summary>
    public void OnClickRate()
    {
        isClickRated = true;
        leftWhileWatching = false;
        // The desktop answers from its own thread, if it answers at all.
        var dispatcher = Engine.Dispatcher;
        Engine.UrlOpener.Open(StoreLink.For(Engine.PackageId), () => dispatcher.Post(ShowStoreUnavailable));
        var analytics = RemoteConfigManager.Instance;
        analytics.LogEvent("button_rate");
        analytics.LogEvent("star_rate_" + idStar.ToString(CultureInfo.InvariantCulture));
    }

    // The rate button must not seem to do nothing: the player learns the store could not be reached from here.
    private void ShowStoreUnavailable()
    {
        if (!IsDestroyed && Node.ActiveInHierarchy)
            storeUnavailable?.SetActive(true);
    }

    /// <summary>Bound to the close button (and Esc).</summary>
    public void ExitDialog()
    {
        DialogAnimation.Hide(shadown, root, Node);
        if (GameManager.Instance is { } game)
            game.IsNotShowAdsAuto = false;
        RemoteConfigManager.Instance.LogEvent("button_rate_close");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!isClickRated)
            return;
        var now = Engine.Clock.Now.Ticks / (double)TimeSpan.TicksPerSecond;
        if (!hasFocus)
        {
            timeleft = now;
            leftWhileWatching = true;
            return;
        }
        timeback = now;
        // A focus gain with no departure before it is no absence at all.
        if (leftWhileWatching && (long)(timeback - timeleft) >= RatedAbsenceSeconds)
        {
            Engine.Preferences.SetInt(Config.Rating_Game, 1);
            isClickRated = false;
        }
    }
}
