using System.Xml.Linq;

namespace Mirvale.Rewards;

/// <summary>Grants one free spin of the wheel each morning. Missed days do not add up.</summary>
public sealed class DailySpinTask(CurrentUser user) : ScheduledTask("DailySpin")
{
    private const int eventHour = 8;
    private const ItemID spinID = ItemID.spin;

    private static readonly TimeSpan ShortestGap = TimeSpan.FromHours(12);

    /// <summary>When the next spin is due, in the local time of <see cref="zone"/>.</summary>
    public DateTime? nextFreeSpin { get; private set; }

    public TimeSpan? zone { get; private set; }

    /// <summary>The first spin hour that is not before a local time.</summary>
    public static DateTime GetNextFreeSpin(DateTime now)
    {
        var today = now.Date.AddHours(eventHour);
        return today < now ? today.AddDays(1) : today;
    }

    public override NextCall OnStart(DateTime time)
    {
        // In another zone the spin stays due at the same moment, so changing the zone earns nothing.
        var due = nextFreeSpin - zone + TrueTime.Zone ?? GetNextFreeSpin(TrueTime.NowLocal);
        if (due != nextFreeSpin || zone != TrueTime.Zone) SetDue(due);
        return new NextCall(Update);
    }

    public void Update()
    {
        if (nextFreeSpin is not { } due) return;
        if (due <= TrueTime.NowLocal)
        {
            var next = GetNextFreeSpin(TrueTime.NowLocal);
            due = next - due < ShortestGap ? next.AddDays(1) : next;
            user[spinID]++;
            SetDue(due);
            ItemCounter.RefreshAll();
        }
        SetNextCall(Update, due);
    }

    public string GetTimer() => TimerText(nextFreeSpin - TrueTime.NowLocal);

    public override void Serialize(XElement xml)
    {
        xml.SetAttributeValue("time", nextFreeSpin?.Ticks);
        xml.SetAttributeValue("zone", zone?.Ticks);
    }

    public override void Deserialize(XElement xml)
    {
        nextFreeSpin = Ticks.ToTime((long?)xml.Attribute("time"));
        zone = Ticks.ToSpan((long?)xml.Attribute("zone"));
    }

    public override Dictionary<string, object?> Serialize() =>
        new() { ["time"] = nextFreeSpin?.Ticks, ["zone"] = zone?.Ticks };

    public override void Deserialize(Dictionary<string, object?> json)
    {
        nextFreeSpin = Ticks.ToTime((long?)json.Get("time"));
        zone = Ticks.ToSpan((long?)json.Get("zone"));
    }

    private void SetDue(DateTime due)
    {
        (nextFreeSpin, zone) = (due, TrueTime.Zone);
        user.Save();
    }
}
