namespace Twinglow.Game.Menu;

/// <summary>
/// The daily reward: one claim per calendar day. Claims on consecutive days walk the day slots and pay more
/// each day; after the last slot the week starts again, and a missed day starts again at the first slot.
/// </summary>
public sealed class DailyRewardClaim : Behaviour
{
    /// <summary>Coins for each day slot, first day first.</summary>
    public int[] Rewards { get => Need(field); set; }
    public TextLabel Label { get => Need(field); set; }
    public DayContainer Days { get => Need(field); set; }

    /// <summary>A mark elsewhere in the menu that a reward is waiting; optional.</summary>
    public GameObject? Badge { get; set; }
    /// <summary>One ring per day slot, in slot order; the one of the slot that today's claim pays, or paid, is shown.</summary>
    public GameObject[] TodayMarks { get; set; } = [];
    /// <summary>The sparkle of a successful claim, over the press click; optional.</summary>
    public AudioSource? ClaimSound { get; set; }
    private SpriteRenderer? SR;
    private Animator? Anim;
    private AudioSource? AS;

    public override void Start()
    {
        SR = GameObject.GetComponent<SpriteRenderer>();
        Anim = GameObject.GetComponent<Animator>();
        AS = GameObject.GetComponent<AudioSource>();
        ShowState();
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        var today = Clock.Today;
        if (!Claimable(today)) return;
        int day = NextDay(today);
        SafePrefs.AddCoins(Prefs, Rewards[day]);
        Prefs.SetInt(PrefKeys.LoginDayCount, day + 1);
        Prefs.SetInt(PrefKeys.LastSeenDay, today.DayOfYear);
        Prefs.SetString(PrefKeys.LastClaimDate, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        Jingle.Play(ClaimSound, Prefs);
        Days.ColourSlots();
        ShowState();
    }

    private const string DateFormat = "yyyy-MM-dd";

    private bool Claimable(DateOnly today) => LastClaim(today) != today;

    /// <summary>The slot to pay: the next one after yesterday's claim, else the first.</summary>
    private int NextDay(DateOnly today)
    {
        if (LastClaim(today) != today.AddDays(-1)) return 0;
        // A count from a damaged or hand-edited save still lands inside the week.
        int reached = Math.Clamp(Prefs.GetInt(PrefKeys.LoginDayCount), 0, Rewards.Length);
        return reached % Rewards.Length;
    }

    /// <summary>
    /// The date of the last claim. The date key is trusted while "Last Seen Day" agrees with it; otherwise the
    /// day of the year was written by an older copy of the game (or by the first launch) and stands for its
    /// latest date up to today.
    /// </summary>
    private DateOnly? LastClaim(DateOnly today)
    {
        int lastSeen = Prefs.GetInt(PrefKeys.LastSeenDay);
        if (DateOnly.TryParseExact(Prefs.GetString(PrefKeys.LastClaimDate), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            && date.DayOfYear == lastSeen && date <= today)
            return date;
        if (lastSeen < 0 || lastSeen > 366) return null;
        int year = lastSeen <= today.DayOfYear ? today.Year : today.Year - 1;
        if (year < 2 || lastSeen > (DateTime.IsLeapYear(year) ? 366 : 365)) return null;
        // Day 0 is the first launch's "day before 1 January".
        return new DateOnly(year, 1, 1).AddDays(lastSeen - 1);
    }

    private void ShowState()
    {
        bool claimable = Claimable(Clock.Today);
        Badge?.SetActive(claimable);
        // The slot today's claim pays, or paid.
        int today = Math.Clamp(Prefs.GetInt(PrefKeys.LoginDayCount), 0, Rewards.Length) - 1;
        if (claimable)
        {
            today = NextDay(Clock.Today);
            Label.Text = $"Claim {Rewards[today]} coins";
            if (SR is not null) SR.Color = SR.Color.WithAlpha(1f);
        }
        else
        {
            Label.Text = "Back tomorrow";
            if (SR is not null) SR.Color = SR.Color.WithAlpha(0.45f);
        }
        for (int i = 0; i < TodayMarks.Length; i++) TodayMarks[i].SetActive(i == today);
    }
}
