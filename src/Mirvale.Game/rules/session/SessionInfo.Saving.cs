using System.Xml.Linq;

namespace Mirvale.Rules;

// An unfinished level is kept in the preference store, as XML with a checksum beside it.
public sealed partial class SessionInfo
{
    public const string SavedLevelKey = "lastSession";
    public const string ChecksumKey = "lastSession@";

    private const float BoosterRestSeconds = 2;

    private bool _isFinished;

    public static void RemoveSavedSession()
    {
        Prefs.Delete(SavedLevelKey);
        Prefs.Delete(ChecksumKey);
        BoosterStock.ConfirmSpent();
        Prefs.Save();
    }

    /// <summary>Saves if the board is at rest.</summary>
    /// <param name="force">Whether to save even when the level's script forbids it.</param>
    public void Save(bool force = false)
    {
        var screen = gui_script.ins;
        if (screen.collectionEffectCounter > 0)
        {
            // The pieces are gone, but their goals have not counted them yet.
            screen.SaveDelayed();
            return;
        }

        var isAtRest = rule.GetMode() == PlayingMode.Wait && !screen.isSwiping || screen.doingHeadstartBoostres;
        var isBoosterActing = screen.boosterUseTime > 0 && screen.boosterUseTime + BoosterRestSeconds > Time.Now;
        if (isAtRest && !isBoosterActing) SaveForced(force);
    }

    /// <summary>Saves whatever the board is doing, unless the level is over or a booster is half way through.</summary>
    /// <param name="force">Whether to save even when the level's script forbids it.</param>
    public void SaveForced(bool force)
    {
        var screen = gui_script.ins;
        if (_isFinished || screen.gameOver_bool || BoosterAssistant.main.currentLogic is not null) return;
        if (!SessionAssistant.main.save_sessions || !settings.allowsToSave && !force) return;

        screen.RefreshBoosters();
        var text = ToXml();
        Prefs.SetString(SavedLevelKey, text);
        Prefs.SetString(ChecksumKey, text.CheckSumText());
        BoosterStock.ConfirmSpent();
        Prefs.Save();
    }

    /// <summary>Saves with moves that are paid for and not yet counted up, so that they cannot be lost.</summary>
    public void SaveWithMovesToCome(int count)
    {
        _design.movesCount += count;
        SaveForced(true);
        _design.movesCount -= count;
    }

    public string ToXml()
    {
        var slots = _design.slots.Select(record => Slot.all.Get(record.position)).OfType<Slot>().ToList();
        var colorPairs = colorMask.Select(pair => $"{(int)pair.Key}:{(int)pair.Value}");
        var extensions = ILiveContent.GetAll<ILevelExtension>();
        return new XElement("session",
            new XAttribute("level_number", level),
            new XAttribute("score", score),
            new XAttribute("moves_count", GetMovesCount()),
            new XAttribute("color_mask", string.Join(',', colorPairs)),
            new XAttribute("boosterSelected", boosterSelected.ToString()),
            new XAttribute("deepIndex", deepIndex),
            Filled("rule", rule.Serialize),
            new XElement("slots", slots.Select(slot => Filled("slot", slot.Serialize))),
            new XElement("bigObjects", slots.SelectMany(BigObjectsAnchoredAt)),
            new XElement("goals", goals.Select(goal => Filled(goal.Node.Name, goal.Serialize))),
            new XElement("reactions", reactions.Select(added => Filled(added.GetType().Name, added.Serialize))),
            new XElement("extensions", extensions.Select(added => Filled(added.Node.Name, added.Serialize))))
            .ToString();
    }

    private static IEnumerable<XElement> BigObjectsAnchoredAt(Slot slot) =>
        slot.Content().Where(content => content is IBigObject && content.slot == slot).Select(content =>
            Filled(content.Node.Name, xml =>
            {
                xml.SetAttributeValue("position", slot.position);
                content.Serialize(xml);
            }));

    private static XElement Filled(string name, Action<XElement> fill)
    {
        var xml = new XElement(name);
        fill(xml);
        return xml;
    }
}
