using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Persistence;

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
        if (!Claimable) return;
        int day = ConsecutiveDay ? Prefs.GetInt(PrefKeys.LoginDayCount) % Rewards.Length : 0;
        Prefs.SetInt(PrefKeys.Currency, Prefs.GetInt(PrefKeys.Currency) + Rewards[day]);
        Prefs.SetInt(PrefKeys.LoginDayCount, day + 1);
        Prefs.SetInt(PrefKeys.LastSeenDay, Today);
        Jingle.Play(ClaimSound, Prefs);
        Days.ColourSlots();
        ShowState();
    }

    private int Today => Clock.Today.DayOfYear;

    private bool Claimable => Prefs.GetInt(PrefKeys.LastSeenDay) != Today;

    /// <summary>Yesterday was the last claim (31 December counts as the day before 1 January).</summary>
    private bool ConsecutiveDay
    {
        get
        {
            int last = Prefs.GetInt(PrefKeys.LastSeenDay);
            return Today == last + 1 || (Today == 1 && last >= 365);
        }
    }

    private void ShowState()
    {
        Badge?.SetActive(Claimable);
        int today = Prefs.GetInt(PrefKeys.LoginDayCount) - 1;
        if (Claimable)
        {
            int day = ConsecutiveDay ? Prefs.GetInt(PrefKeys.LoginDayCount) % Rewards.Length : 0;
            today = day;
            Label.Text = $"Claim {Rewards[day]} coins";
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
