namespace Twinglow.Game.Menu;

/// <summary>
/// The daily reward: one claim per calendar day, and never two within 20 hours of the clock's own time, so
/// neither the time zone nor a clock set back and forth gives extra claims. Claims on consecutive days walk the day slots and pay more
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
    // Handles that a bare test object may lack.
    private SpriteRenderer? SR { get; set; }
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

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
        var now = Clock.Now;
        var today = DateOnly.FromDateTime(now.DateTime);
        var last = LastClaim(today);
        if (!Claimable(last, now, today)) return;
        int day = NextDay(last, today);
        SafePrefs.AddCoins(Prefs, Rewards[day]);
        SafePrefs.AddCount(Stats, StatKeys.CoinsEarned, Rewards[day]);
        Prefs.SetInt(PrefKeys.LoginDayCount, day + 1);
        Prefs.SetInt(PrefKeys.LastSeenDay, today.DayOfYear);
        Prefs.SetString(PrefKeys.LastClaimDate, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.SetString(PrefKeys.LastClaimInstant, now.UtcDateTime.ToString(InstantFormat, CultureInfo.InvariantCulture));
        Jingle.Play(ClaimSound, Prefs);
        Days.ColourSlots();
        ShowState();
    }

    private const string DateFormat = "yyyy-MM-dd";
    private const string InstantFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>
    /// The shortest real time between two claims. A new local date alone is not enough: moving the time zone
    /// from UTC-12 to UTC+14 changes the date twice in an hour.
    /// </summary>
    private static readonly TimeSpan MinimumGap = TimeSpan.FromHours(20);

    /// <summary>The last claim's local date and, when this copy of the game made it, its moment.</summary>
    private readonly record struct Claim(DateOnly Date, DateTime? Instant);

    /// <summary>
    /// A claim needs a local date other than the last claim's and, when the last claim's moment is known, at
    /// least <see cref="MinimumGap"/> since it. A moment still to come (the clock was set back) holds every claim
    /// until it has passed; without a moment, a date still to come does the same.
    /// </summary>
    private static bool Claimable(Claim? last, DateTimeOffset now, DateOnly today)
    {
        if (last is not { } claim) return true;
        if (claim.Date == today) return false;
        if (claim.Instant is { } instant) return now.UtcDateTime - instant >= MinimumGap;
        return claim.Date < today;
    }

    /// <summary>The slot to pay: the next one after yesterday's claim, else the first.</summary>
    private int NextDay(Claim? last, DateOnly today)
    {
        if (last?.Date != today.AddDays(-1)) return 0;
        // A count from a damaged or hand-edited save still lands inside the week.
        int reached = Math.Clamp(Prefs.GetInt(PrefKeys.LoginDayCount), 0, Rewards.Length);
        return reached % Rewards.Length;
    }

    /// <summary>
    /// The last claim. The date key (with its moment) is trusted while "Last Seen Day" agrees with it, even for a
    /// date still to come; otherwise the day of the year was written by an older copy of the game (or by the first
    /// launch) and stands for its latest date up to today, with no moment.
    /// </summary>
    private Claim? LastClaim(DateOnly today)
    {
        int lastSeen = Prefs.GetInt(PrefKeys.LastSeenDay);
        if (DateOnly.TryParseExact(Prefs.GetString(PrefKeys.LastClaimDate), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            && date.DayOfYear == lastSeen)
        {
            bool timed = DateTime.TryParseExact(Prefs.GetString(PrefKeys.LastClaimInstant), InstantFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var instant);
            return new Claim(date, timed ? instant : null);
        }
        if (lastSeen < 0 || lastSeen > 366) return null;
        int year = lastSeen <= today.DayOfYear ? today.Year : today.Year - 1;
        if (year < 2 || lastSeen > (DateTime.IsLeapYear(year) ? 366 : 365)) return null;
        // Day 0 is the first launch's "day before 1 January".
        return new Claim(new DateOnly(year, 1, 1).AddDays(lastSeen - 1), null);
    }

    private void ShowState()
    {
        var now = Clock.Now;
        var date = DateOnly.FromDateTime(now.DateTime);
        var last = LastClaim(date);
        bool claimable = Claimable(last, now, date);
        Badge?.SetActive(claimable);
        // The slot today's claim pays, or paid.
        int today = Math.Clamp(Prefs.GetInt(PrefKeys.LoginDayCount), 0, Rewards.Length) - 1;
        if (claimable)
        {
            today = NextDay(last, date);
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
