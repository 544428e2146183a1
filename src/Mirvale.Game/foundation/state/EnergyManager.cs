namespace Mirvale.Foundation;

/// <summary>The lives that the screens show: one more every half hour, and spells of unlimited lives.</summary>
public sealed class EnergyManager : Lasting<EnergyManager>
{
    private const int energyUpdateTimeInMinutes = 30;
    private const string CountKey = "lifes";
    private const string OwedKey = "OwedUnlimitedMinutes";
    private const string NextLifeId = "energy";
    private const string UnlimitedEndId = "infiniteEnergy";

    private DateTime currentSystemDateTime;
    private DateTime energyUpdateSystemDateTime;
    private DateTime infiniteDateTime;
    private TimeSpan? difference;
    private bool deviceActive;

    public static EnergyManager Instance => Required;

    /// <summary>Unlimited lives that were won but have not begun. They begin with the next run at the latest.</summary>
    public static int OwedUnlimitedMinutes { get => Prefs.GetInt(OwedKey); set => Saved.Set(OwedKey, value); }

    public required DateTimeHandler storage { private get; init; }
    public int maxEnergyCount { private get; init; } = 5;
    public int energyCount { get; set; }
    public bool timerActive { get; private set; }

    /// <summary>The countdown as the screens show it; empty until the timer has run.</summary>
    public string differenceTime { get; private set; } = "";

    public int MaxEnergyCount => maxEnergyCount;
    public DateTimeHandler Storage => storage;

    /// <summary>How many lives are missing.</summary>
    public int ClaimEnergyCount => maxEnergyCount - energyCount;

    public bool InfiniteLifeActive => infiniteDateTime > Device.Now;

    /// <summary>The stored count. Reading it also brings <see cref="energyCount"/> up to date.</summary>
    public int MyEnergyCount
    {
        get => energyCount = Prefs.GetInt(CountKey, maxEnergyCount);
        set => Prefs.SetInt(CountKey, energyCount = value);
    }

    public void EnableTimer() => timerActive = true;

    public void DisableTimer() => timerActive = false;

    /// <summary>A life that was bought or given. The countdown to the next one starts afresh.</summary>
    public void AddEnergy()
    {
        var count = MyEnergyCount + 1;
        if (count > maxEnergyCount) DisableTimer();
        MyEnergyCount = Math.Min(count, maxEnergyCount);
        if (energyCount < maxEnergyCount) CountDownFrom(Device.Now);
    }

    /// <summary>A life from the timer. The next one is counted from when this one was due.</summary>
    public void GainEnergy()
    {
        MyEnergyCount = Math.Min(MyEnergyCount + 1, maxEnergyCount);
        if (energyCount < maxEnergyCount) CountDownFrom(energyUpdateSystemDateTime);
    }

    /// <summary>
    /// Fills the lives and makes them unlimited until a time, plus whatever is left of a running spell.
    /// </summary>
    public void ActivateInfiniteLife(DateTime end)
    {
        for (var i = 0; i < maxEnergyCount; i++) AddEnergy();

        var left = storage.GetDateTimeData(UnlimitedEndId) - Device.Now;
        storage.SetDateTimeData(UnlimitedEndId, left > TimeSpan.Zero ? end + left : end);
        infiniteDateTime = storage.GetDateTimeData(UnlimitedEndId);
        EnableTimer();
    }

    public void GrantOwedUnlimitedLives()
    {
        if (OwedUnlimitedMinutes <= 0) return;
        ActivateInfiniteLife(Device.Now.AddMinutes(OwedUnlimitedMinutes));
        OwedUnlimitedMinutes = 0;
    }

    /// <summary>Seconds until the lives are full; 0 when they are.</summary>
    public int NotificationDuration()
    {
        // The stored count, since the main menu shows a full row of lives whatever the player has.
        var missing = maxEnergyCount - Prefs.GetInt(CountKey, maxEnergyCount);
        if (missing <= 0) return 0;
        var untilNext = (int)Math.Max(0, (energyUpdateSystemDateTime - currentSystemDateTime).TotalSeconds);
        return untilNext + (missing - 1) * energyUpdateTimeInMinutes * 60;
    }

    protected override void OnKept()
    {
        ReadStoredState();
        GrantOwedUnlimitedLives();
    }

    protected override void OnUpdate()
    {
        if (timerActive) UpdateTimerData();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && !deviceActive) ReadStoredState();
        deviceActive = hasFocus;
    }

    private void ReadStoredState()
    {
        DisableTimer();
        energyCount = MyEnergyCount;
        currentSystemDateTime = Device.Now;
        energyUpdateSystemDateTime = storage.GetDateTimeData(NextLifeId);
        infiniteDateTime = storage.GetDateTimeData(UnlimitedEndId);
        deviceActive = true;
    }

    private void CountDownFrom(DateTime start)
    {
        currentSystemDateTime = Device.Now;
        energyUpdateSystemDateTime = start.AddMinutes(energyUpdateTimeInMinutes);
        storage.SetDateTimeData(NextLifeId, energyUpdateSystemDateTime);
        EnableTimer();
    }

    private void UpdateTimerData()
    {
        currentSystemDateTime = Device.Now;
        var left = (InfiniteLifeActive ? infiniteDateTime : energyUpdateSystemDateTime) - currentSystemDateTime;
        Show(left);
        if (left > TimeSpan.Zero) return;

        DisableTimer();
        GainEnergy();
    }

    private void Show(TimeSpan left)
    {
        var wholeSeconds = TimeSpan.FromSeconds((long)Math.Max(0, left.TotalSeconds));
        if (wholeSeconds == difference) return;

        difference = wholeSeconds;
        var hours = (int)wholeSeconds.TotalHours;
        differenceTime = hours > 0 ? $@"{hours:00}:{wholeSeconds:mm\:ss}" : $@"{wholeSeconds:mm\:ss}";
    }
}
