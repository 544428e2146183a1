using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>One thing that a level asks for. It counts the progress and keeps its counters up to date.</summary>
public abstract class ILevelGoal : ILiveContent
{
    public const string postfix = "Goal";

    private readonly List<TargetCounter> counters = [];
    private Signal? control;

    /// <summary>The template of the widget that shows this goal.</summary>
    public required TargetCounter counter { get; init; }

    protected ContentSound? sound { get; private set; }

    /// <summary>A goal kind's name as people write it, or "" for any other type.</summary>
    public static string GetName(Type type) =>
        type.IsSubclassOf(typeof(ILevelGoal)) ? type.Name.NameFormat(null, postfix, true) : "";

    /// <summary>The goal kind of that class name, or null.</summary>
    public static Type? GetModeByName(string name) =>
        Utils.FindInheritorTypes<ILevelGoal>().Find(kind => kind.Name == name);

    public override void Initialize()
    {
        base.Initialize();
        sound = Node.Get<ContentSound>();

        // A session initialises its goals a second time.
        control?.RemoveListener(Control);
        control = GetControlEvent();
        control?.AddListener(Control);
    }

    public abstract bool IsComplete();

    /// <summary>Whether the goal can no longer be reached.</summary>
    public virtual bool IsFailed() => false;

    /// <summary>The event that outdates the counters; null for a goal that refreshes them itself.</summary>
    public virtual Signal? GetControlEvent() => null;

    /// <summary>New counters for the level screen.</summary>
    public virtual List<TargetCounter> GetCurrentCounters(SessionInfo session) => [NewLiveCounter()];

    /// <summary>New counters for a panel outside play. They belong to the panel and are never refreshed.</summary>
    public virtual List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var widget = NewCounter();
        if (type == PreviewType.Target) widget.ShowValue(TargetText(design, info));
        else if (type == PreviewType.Complete) widget.Complete();
        else if (goal.GetType() == GetType()) goal.ShowValue(widget);
        return [widget];
    }

    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
    }

    /// <summary>Called on the template: why a level's entry cannot be played, or null when it can.</summary>
    public virtual string? CheckEntry(LevelGoalInfo info, LevelDesign design) => null;

    /// <summary>Shows what is left on a counter, or completes it.</summary>
    public abstract void ShowValue(TargetCounter counter);

    /// <summary>How much hitting a cell would help this goal; never negative.</summary>
    public abstract int GetAssess(Slot slot);

    /// <summary>Writes the progress into the goal's element of a saved level.</summary>
    public abstract void Serialize(XElement xml);

    /// <summary>Called on the template: copies saved progress into the entry that the goal will be made from.</summary>
    public abstract void Deserialize(XElement xml, LevelGoalInfo info);

    public void SubsribeToUpdate(TargetCounter counter) => counters.Add(counter);

    public void ForceUpdateCounters() => Control();

    public void Control()
    {
        counters.RemoveAll(widget => !widget.IsAlive());

        // Completing a counter can end the level and have a panel subscribe new ones.
        for (var i = 0; i < counters.Count; i++)
            if (!counters[i].complete) ShowValue(counters[i]);

        if (control is not null && IsComplete()) control.RemoveListener(Control);
    }

    /// <summary>What the level asks for, as the single counter of a preview shows it.</summary>
    protected virtual string TargetText(LevelDesign design, LevelGoalInfo info) => "";

    protected static void ShowRemaining(TargetCounter counter, int remaining)
    {
        if (remaining >= 1) counter.ShowValue(remaining.ToString());
        else if (!counter.complete) counter.Complete();
    }

    protected static int RewardOf(ISlotContent? content) => content is IDestroyable target ? target.destroyReward : 0;

    /// <summary>Copies a saved number, if there is one, into the entry's parameter of the same name.</summary>
    protected static void Restore(XElement xml, LevelGoalInfo info, string name)
    {
        if ((int?)xml.Attribute(name) is { } value) info[name].Int = value;
    }

    protected TargetCounter NewCounter() => Content.GetItem<TargetCounter>(counter.Node.Name)
        ?? throw new InvalidOperationException($"The counter of {Node.Name} is not registered.");

    protected TargetCounter NewLiveCounter()
    {
        var widget = NewCounter();
        widget.SetGoal(this);
        return widget;
    }

    /// <summary>
    /// Sends a content's icon to a counter and counts it on arrival. With nothing to fly, or nowhere to fly to, it is
    /// counted at once.
    /// </summary>
    protected static CollectionEffect? Collect(
        ISlotContent content, CollectionEffect? template, TargetCounter? widget, bool isCollectionGoal, Action count)
    {
        if (template is null || !widget.IsAlive() || Content.Emit(template) is not { } effect)
        {
            count();
            return null;
        }

        effect.Node.SetParent(FieldAssistant.main.sceneFolder);
        effect.Node.Reset();
        effect.Node.Position = content.Node.Position;
        effect.SetItem(content, ItemColor.Unknown, isCollectionGoal);
        effect.SetTarget(widget.nodeTarget);
        effect.onReach += count;
        effect.Play();
        return effect;
    }
}
