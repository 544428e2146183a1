/*
 * Refills a profile's lives over real time and runs its periods of unlimited lives. OnStart books
 * the first Update; each Update then has Advance settle what is due and books the next call, at
 * the next known change or after WatchInterval. The task itself stores just two nullable times,
 * while the counts of lives and slots sit in the profile's inventory. As long as unlimitedLivesEnd
 * is set, refilling stands still. OnStart must come before any refill, since it sets cooldownTime.
 */
using System.Xml.Linq;

namespace Mirvale.Foundation;

public sealed partial class CurrentUser
{
    /// <summary>Refills the profile's lives, one at a time, up to its number of life slots.</summary>
    public sealed class LifeSystemTask(CurrentUser user) : ScheduledTask("Life")
    {
        /// <summary>
        /// Nothing tells the task that a life was spent, so it looks this often while the lives are full.
        /// </summary>
        private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(1);

        public TimeSpan cooldownTime { get; private set; }

        /// <summary>Null while no refill is pending.</summary>
        public DateTime? nextLifeTime { get; private set; }

        public DateTime? unlimitedLivesEnd { get; private set; }

        /// <summary>
        /// Below zero when the player holds more lives than slots, so the tests on it compare by
        /// order, not for equality with 0.
        /// </summary>
        private int EmptySlots => user[ItemID.lifeslot] - user[ItemID.life];

        public override NextCall OnStart(DateTime time)
        {
            cooldownTime = TimeSpan.FromMinutes(Project.main.refilling_time);
            if (EmptySlots <= 0) return new NextCall(Update, time + WatchInterval);
            // A stored time wins over a new refill, so a restart does not begin the wait again.
            return new NextCall(Update, unlimitedLivesEnd ?? nextLifeTime ?? StartRefill(time));
        }

        public void Update()
        {
            // A replaced profile takes its task off the clock here, before Advance could save the
            // old profile over the new one.
            if (user != instance) TrueTime.Unschedule(this);
            else if (Advance(TrueTime.Now) is { } due) SetNextCall(Update, due);
            else SetNextCall(Update, WatchInterval);
        }

        public void BurnLife()
        {
            var unlimited = TrueTime.IsKnown && unlimitedLivesEnd is not null;
            if (!unlimited && user[ItemID.life] > 0) user[ItemID.life]--;
            user.Save();
        }

        public void Refuel()
        {
            if (EmptySlots > 0) user[ItemID.life] = user[ItemID.lifeslot];
            // Cleared by hand, because Advance returns before it reaches this field while
            // unlimited lives run.
            nextLifeTime = null;
            Update();
            user.Save();
        }

        public void SetUnlimitedLives(float hours)
        {
            // Counts from now and replaces an earlier end, so 24 hours followed by 1 leaves 1, not
            // 25.
            unlimitedLivesEnd = TrueTime.Now.AddHours(hours);
            Refuel();
        }

        public float GetUnlimitedHours() =>
            TrueTime.IsKnown && unlimitedLivesEnd is { } end ? (float)(end - TrueTime.Now).TotalHours : 0;

        public bool HasLife() => GetUnlimitedHours() > 0 || user[ItemID.life] > 0;

        /// <summary>
        /// Goes by the pending refill, not the count, so it stays true after a life is spent from a
        /// full row until Update starts a refill.
        /// </summary>
        public bool IsFull() => nextLifeTime is null;

        /// <summary>The share of the current refill that has passed.</summary>
        public float GetLifeProgression() => !TrueTime.IsKnown ? 0
            : RefillLeft() is { } left ? Maths.Clamp01(1 - (float)(left / cooldownTime))
            : 1;

        /// <summary>The time left of unlimited lives, or else until the next life.</summary>
        public string GetTimer() => GetUnlimitedHours() > 0
            ? TimerText(unlimitedLivesEnd - TrueTime.Now)
            : TimerText(IsFull() ? null : RefillLeft() ?? cooldownTime);

        public override void Serialize(XElement xml)
        {
            xml.SetAttributeValue("time", nextLifeTime?.Ticks);
            xml.SetAttributeValue("unlimited", unlimitedLivesEnd?.Ticks);
        }

        public override void Deserialize(XElement xml)
        {
            nextLifeTime = Ticks.ToTime((long?)xml.Attribute("time"));
            unlimitedLivesEnd = Ticks.ToTime((long?)xml.Attribute("unlimited"));
        }

        public override Dictionary<string, object?> Serialize()
        {
            var json = base.Serialize();
            if (nextLifeTime is { } time) json["time"] = time.Ticks;
            if (unlimitedLivesEnd is { } end) json["unlimited"] = end.Ticks;
            return json;
        }

        public override void Deserialize(Dictionary<string, object?> json)
        {
            nextLifeTime = Ticks.ToTime((long?)json.Get("time"));
            unlimitedLivesEnd = Ticks.ToTime((long?)json.Get("unlimited"));
        }

        /// <summary>
        /// Null as well when no refill is pending or its time has passed. With a cooldown of 30
        /// minutes and 12 left, GetLifeProgression gives 1 - 12/30 = 0.6.
        /// </summary>
        private TimeSpan? RefillLeft() =>
            EmptySlots > 0 && nextLifeTime > TrueTime.Now ? nextLifeTime - TrueTime.Now : null;

        /// <summary>Brings the lives up to date, and answers when they next change by themselves, if they do.</summary>
        private DateTime? Advance(DateTime now)
        {
            if (unlimitedLivesEnd is not null)
            {
                // Once the period is over this answers null, so Update looks again after
                // WatchInterval and only then turns to refilling.
                if (unlimitedLivesEnd <= now) unlimitedLivesEnd = null;
                user.Save();
                return unlimitedLivesEnd;
            }

            if (EmptySlots <= 0) return nextLifeTime = null;
            return nextLifeTime is { } due ? GrantLivesDue(due, now) : StartRefill(now);
        }

        private DateTime StartRefill(DateTime now)
        {
            nextLifeTime = now + cooldownTime;
            user.Save();
            return nextLifeTime.Value;
        }

        private DateTime? GrantLivesDue(DateTime due, DateTime now)
        {
            var lives = 0;
            // Catches up on time spent away. With 2 of 5 lives, a 30 minute cooldown, due 10:00
            // and now 10:45, it counts 10:00 and 10:30, giving 4 lives with the next due at 11:00.
            // EmptySlots holds still during the loop because the lives are added after it.
            for (; due < now && lives < EmptySlots; due += cooldownTime) lives++;
            user[ItemID.life] += lives;

            nextLifeTime = EmptySlots > 0 ? due : null;
            ItemCounter.RefreshAll();
            if (nextLifeTime is not null) user.Save();
            return nextLifeTime;
        }
    }
}
