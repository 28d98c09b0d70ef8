using Scrivolo.Engine.Behaviours;
using Scrivolo.Foundation;

namespace Scrivolo.Services.Notifications;

/// <summary>
/// Schedules the daily morning and evening reminders, once per calendar day; a further start on the same day
/// cancels every reminder instead. Each day's scheduling replaces the pair scheduled before.
/// </summary>
public sealed class PushOffline : Behaviour
{
    private const string DayKey = "notificaiton";
    private const long Day = 86400;

    public static PushOffline? Instance;

    static PushOffline() => StaticState.Register(static () => Instance = null);

    public static readonly NotificationChannel Morning = new("scrivolo_id_10", "scrivolo10", "Generic notifications");
    public static readonly NotificationChannel Evening = new("scrivolo_id_8", "scrivolo", "Generic notifications");

    public string txtPushTitle10h = "Scrivolo";
    public string txtPushContent10h = "A sexy girl is waiting for you! Draw and rescue her now!";
    public string txtPushTitle19h = "Scrivolo";
    public string txtPushContent19h = "Comeback Scrivolo now";

    private float sinceCheck;

    private ILocalNotifications Notifications => Engine.Services().Notifications;

    public bool CheckPushNotification()
    {
        var today = Engine.Clock.Now.Day;
        if (Engine.Preferences.GetInt(DayKey, 0) == today)
        {
            Notifications.CancelAll();
            return false;
        }
        Engine.Preferences.SetInt(DayKey, today);
        return true;
    }

    public void CreateNotification10h() => Notifications.RegisterChannel(Morning);

    public void CreateNotification8h() => Notifications.RegisterChannel(Evening);

    public void SendNotification10h(long seconds) => Send(Morning, txtPushTitle10h, txtPushContent10h, seconds);

    public void SendNotification8h(long seconds) => Send(Evening, txtPushTitle19h, txtPushContent19h, seconds);

    /// <summary>Delays in seconds of the morning and evening reminders scheduled at <paramref name="now"/>.</summary>
    public static (long Morning, long Evening) DelaysAt(DateTime now)
    {
        long h = now.Hour;
        long m = now.Minute;
        var morning = (h < 10 ? 10 - h : 34 - h) * 3600 - m * 60;
        var evening = (h < 19 ? 19 - h : 43 - h) * 3600 - m * 60;
        return (morning, evening);
    }

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
            Engine.DontDestroyOnLoad(Node);
        }
        else
        {
            Engine.Destroy(Node);
        }
    }

    protected override void Start()
    {
        if (!CheckPushNotification())
            return;
        CreateNotification10h();
        CreateNotification8h();
        var (morning, evening) = DelaysAt(Engine.Clock.Now);
        SendNotification10h(morning);
        SendNotification8h(evening);
    }

    // Reminders come due while the game runs too; once a second is often enough.
    protected override void Update()
    {
        sinceCheck += Engine.Time.UnscaledDeltaTime;
        if (sinceCheck < 1f)
            return;
        sinceCheck = 0f;
        Notifications.DeliverDue(Engine.Clock.Now);
    }

    private void Send(NotificationChannel channel, string title, string text, long seconds)
    {
        // Replace the channel's earlier reminder, so a week of play does not leave seven of them a day.
        Notifications.CancelScheduled(channel.Id);
        Notifications.Schedule(channel.Id, title, text, "app_icon", Engine.Clock.Now.AddSeconds(seconds), Day);
    }
}
