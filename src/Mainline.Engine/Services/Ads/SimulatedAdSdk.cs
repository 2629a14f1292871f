/*
 * Runs a small time-driven state machine from Update. Start-up and load requests become timed
 * entries in a pending list; Update completes those that are due, which fills the ready sets and
 * raises the loaded or failed events. Showing a full-screen advert uses up a ready unit and
 * records its kind and start time, and Update then advances that advert until it may be closed or
 * has finished. The banner is tracked separately, so it can be visible alongside a full-screen
 * advert. Callers need Initialize to complete before a load falls due, and a finished load before
 * each full-screen show.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Engine.Services.Ads;

/// <summary>
/// An ad-mediation SDK that serves the game's own house adverts. It starts after a short delay, loads
/// adverts after a short delay with a scriptable outcome (every load fills unless a test says otherwise),
/// and shows them as overlays: an interstitial whose "AdCloseBtn" appears after 3 s, a rewarded video that
/// counts down and closes itself once it has paid, and a banner strip. It runs on real time, so adverts
/// play while the game is paused.
/// </summary>
public sealed class SimulatedAdSdk : Behaviour, IAdMediationSdk
{
    public const float InitializeSeconds = 1f, LoadSeconds = 0.5f, CloseAfterSeconds = 3f, RewardedSeconds = 5f;

    enum Step { Initialize, Load }

    /// <summary>
    /// At is a moment on the unscaled clock, not a remaining delay.
    /// </summary>
    readonly record struct Pending(Step Step, AdKind Kind, string Unit, double At);

    readonly List<Pending> _pending = new();
    /// <summary>
    /// Outcomes still to be used up per kind; a kind with no entry or an empty queue fills.
    /// </summary>
    readonly Dictionary<AdKind, Queue<bool>> _scripted = new();
    /// <summary>
    /// Units loaded but not yet shown. As these are sets, loading a unit twice still allows only
    /// one show.
    /// </summary>
    readonly HashSet<string> _readyInterstitials = new(), _readyRewarded = new();
    readonly Dictionary<string, Color> _banners = new();
    AdOverlay? _overlay;
    /// <summary>
    /// Null when no full-screen advert is up. The unit and start time below keep their old values
    /// after closing, so test this field first.
    /// </summary>
    AdKind? _showing;
    string _showingUnit = "";
    double _shownAt;
    string? _bannerShown;

    /// <summary>Set false to play a rewarded video that pays revenue without reporting the reward.</summary>
    public bool ReportsReward { get; set; } = true;
    /// <summary>Set false to play a rewarded video that reports the reward but never pays revenue.</summary>
    public bool PaysRevenue { get; set; } = true;
    public string SdkKey { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    public bool IsShowingFullScreen => _showing != null;
    public bool IsBannerVisible => _bannerShown != null;
    /// <summary>Every load, show and banner request, for tests and diagnostics.</summary>
    public List<string> Requests { get; } = new();

    public static SimulatedAdSdk Create(World world)
    {
        var go = world.Create("AdMediationSdk");
        // Keeps the pending loads, ready units and subscribers across scene changes.
        world.DontDestroyOnLoad(go);
        return go.AddComponent<SimulatedAdSdk>();
    }

    /// <summary>The next loads of that kind fill (true) or fail with no fill (false), in order.</summary>
    public void ScriptLoads(AdKind kind, params bool[] fills)
    {
        // Repeated calls append to the same queue, after outcomes that are still waiting.
        if (!_scripted.TryGetValue(kind, out var queue)) _scripted[kind] = queue = new Queue<bool>();
        foreach (var fill in fills) queue.Enqueue(fill);
    }

    public event Action<AdConfiguration>? Initialized;
    public event Action<string, AdInfo>? InterstitialLoaded;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdError, AdInfo>? InterstitialDisplayFailed;
    public event Action<string, AdInfo>? InterstitialHidden;
    public event Action<string, AdInfo>? InterstitialRevenuePaid;
    public event Action<string, AdInfo>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    public event Action<string, AdInfo>? RewardedDisplayed;
    public event Action<string, AdInfo>? RewardedClicked;
    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdReward, AdInfo>? RewardedReceivedReward;
    public event Action<string, AdInfo>? RewardedRevenuePaid;
    public event Action<string, AdInfo>? BannerLoaded;
    public event Action<string, AdError>? BannerLoadFailed;
    public event Action<string, AdInfo>? BannerClicked;
    public event Action<string, AdInfo>? BannerRevenuePaid;

    public void SetSdkKey(string key) => SdkKey = key ?? "";

    public void Initialize()
    {
        // A second call during or after start-up does nothing, so Initialized is raised only once.
        if (IsInitialized || _pending.Exists(p => p.Step == Step.Initialize)) return;
        // The kind and unit are fillers: Complete checks the step first and never reads them for
        // this entry.
        Schedule(Step.Initialize, AdKind.Banner, "", InitializeSeconds);
    }

    public AdConfiguration GetConfiguration() => new("ZZ", TestMode: true);

    public void LoadInterstitial(string adUnitId) => RequestLoad(AdKind.Interstitial, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => _readyInterstitials.Contains(adUnitId);
    public void LoadRewardedAd(string adUnitId) => RequestLoad(AdKind.Rewarded, adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => _readyRewarded.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId) => ShowFullScreen(AdKind.Interstitial, adUnitId, _readyInterstitials);
    public void ShowRewardedAd(string adUnitId) => ShowFullScreen(AdKind.Rewarded, adUnitId, _readyRewarded);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Requests.Add($"create-banner {adUnitId}");
        // Creating the same unit again resets its colour to opaque black.
        _banners[adUnitId] = new Color(0f, 0f, 0f, 1f);
        RequestLoad(AdKind.Banner, adUnitId);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        // The colour is stored for the next ShowBanner; a unit that was never created is ignored.
        if (_banners.ContainsKey(adUnitId)) _banners[adUnitId] = color;
    }

    public void ShowBanner(string adUnitId)
    {
        Requests.Add($"show-banner {adUnitId}");
        // Only units passed to CreateBanner can be shown; for others the request is recorded and
        // nothing else happens.
        if (!_banners.TryGetValue(adUnitId, out var colour)) return;
        _bannerShown = adUnitId;
        Overlay.SetBanner(true, colour);
        BannerRevenuePaid?.Invoke(adUnitId, Info(adUnitId));
    }

    public void HideBanner(string adUnitId)
    {
        Requests.Add($"hide-banner {adUnitId}");
        // Hiding a unit other than the visible one leaves the banner up.
        if (_bannerShown != adUnitId) return;
        _bannerShown = null;
        Overlay.SetBanner(false, default);
    }

    protected override void Update()
    {
        // Due work completes before the showing advert is advanced. A load requested by an event
        // handler falls due half a second later, so it cannot keep this loop running.
        double now = Time.unscaledTimeAsDouble;
        while (TakeDue(now, out var due)) Complete(due);
        if (_showing == null) return;
        double shownFor = now - _shownAt;
        if (_showing == AdKind.Interstitial)
        {
            // From three seconds on the sheet waits for the player; CloseInterstitial ends it, not
            // the clock.
            if (shownFor >= CloseAfterSeconds) Overlay.AllowClose();
            return;
        }
        // Rounding up shows 5 at the start and 1 after 4.2 seconds (0.8 left); 0 comes only when
        // the full five seconds have passed.
        int left = (int)Math.Ceiling(RewardedSeconds - shownFor);
        if (left > 0) { Overlay.SetCountdown($"Reward in {left}"); return; }
        FinishRewarded();
    }

    void RequestLoad(AdKind kind, string unit)
    {
        Requests.Add($"load {kind} {unit}");
        Schedule(Step.Load, kind, unit, LoadSeconds);
    }

    void Schedule(Step step, AdKind kind, string unit, float seconds) =>
        _pending.Add(new Pending(step, kind, unit, Time.unscaledTimeAsDouble + seconds));

    /// <summary>
    /// Removes and returns the first due entry in request order, not the one due earliest. It is
    /// taken out before Complete runs, so handlers may add entries freely.
    /// </summary>
    bool TakeDue(double now, out Pending due)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].At > now) continue;
            due = _pending[i];
            _pending.RemoveAt(i);
            return true;
        }
        due = default;
        return false;
    }

    void Complete(Pending done)
    {
        if (done.Step == Step.Initialize)
        {
            IsInitialized = true;
            Initialized?.Invoke(GetConfiguration());
            return;
        }
        // A load due before start-up ends fails: with Initialize at 0 s and a load at 0.2 s, the
        // load is due at 0.7 s and start-up at 1 s. The short circuit then leaves the scripted
        // outcome unused.
        bool fills = IsInitialized && NextOutcome(done.Kind);
        var error = new AdError(IsInitialized ? AdErrorCode.NoFill : AdErrorCode.InternalError, IsInitialized ? "no fill" : "not initialised");
        var info = Info(done.Unit);
        switch (done.Kind)
        {
            case AdKind.Interstitial:
                // The unit is marked ready before the event, so a handler can show it at once.
                if (fills) { _readyInterstitials.Add(done.Unit); InterstitialLoaded?.Invoke(done.Unit, info); }
                else InterstitialLoadFailed?.Invoke(done.Unit, error);
                break;
            case AdKind.Rewarded:
                if (fills) { _readyRewarded.Add(done.Unit); RewardedLoaded?.Invoke(done.Unit, info); }
                else RewardedLoadFailed?.Invoke(done.Unit, error);
                break;
            default:
                if (fills) BannerLoaded?.Invoke(done.Unit, info);
                else BannerLoadFailed?.Invoke(done.Unit, error);
                break;
        }
    }

    bool NextOutcome(AdKind kind) => !_scripted.TryGetValue(kind, out var queue) || queue.Count == 0 || queue.Dequeue();

    void ShowFullScreen(AdKind kind, string unit, HashSet<string> ready)
    {
        Requests.Add($"show {kind} {unit}");
        var info = Info(unit);
        // The order matters: while another advert is showing, Remove is not reached and the unit
        // stays ready for later. Otherwise Remove uses up the load, so showing again needs a new
        // one.
        if (_showing != null || !ready.Remove(unit))
        {
            var error = new AdError(AdErrorCode.DisplayFailed, _showing != null ? "another advert is showing" : "not ready");
            if (kind == AdKind.Interstitial) InterstitialDisplayFailed?.Invoke(unit, error, info);
            else RewardedDisplayFailed?.Invoke(unit, error, info);
            return;
        }
        _showing = kind;
        _showingUnit = unit;
        _shownAt = Time.unscaledTimeAsDouble;
        Overlay.ShowSheet(rewarded: kind == AdKind.Rewarded);
        // An interstitial pays as soon as it appears; a rewarded video pays in FinishRewarded.
        if (kind == AdKind.Interstitial) InterstitialRevenuePaid?.Invoke(unit, info);
    }

    void CloseInterstitial()
    {
        // Ignores a click when no interstitial is up, so InterstitialHidden is raised once per
        // show.
        if (_showing != AdKind.Interstitial) return;
        _showing = null;
        Overlay.HideSheet();
        InterstitialHidden?.Invoke(_showingUnit, Info(_showingUnit));
    }

    void FinishRewarded()
    {
        // The unit is copied because a handler below may start another advert, which overwrites
        // the field.
        var unit = _showingUnit;
        var info = Info(unit);
        // Cleared before the events, so a handler can show the next advert without being refused.
        _showing = null;
        Overlay.HideSheet();
        // All the events of a rewarded video arrive together after the countdown, with hidden
        // last. The two switches each drop one of them and leave the rest in order.
        RewardedDisplayed?.Invoke(unit, info);
        if (ReportsReward) RewardedReceivedReward?.Invoke(unit, new AdReward("coins", 1), info);
        if (PaysRevenue) RewardedRevenuePaid?.Invoke(unit, info);
        RewardedHidden?.Invoke(unit, info);
    }

    /// <summary>
    /// Built on first use. The click callbacks read the state at the time of the click, so one
    /// overlay serves every advert; clicking an interstitial's sheet raises nothing.
    /// </summary>
    AdOverlay Overlay => _overlay ??= new AdOverlay(gameObject, CloseInterstitial,
        () => { if (_showing == AdKind.Rewarded) RewardedClicked?.Invoke(_showingUnit, Info(_showingUnit)); },
        () => { if (_bannerShown is { } unit) BannerClicked?.Invoke(unit, Info(unit)); });

    /// <summary>
    /// Revenue is zero, so the revenue events report that a payment happened, not an amount.
    /// </summary>
    static AdInfo Info(string unit) => new(unit, "House", 0.0);
}
