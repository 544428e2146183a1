/*
 * Turns the stored text of an unfinished level back into a session. Load checks the text against
 * its checksum and hands it to FromXml, which first reads the design and the session's values as
 * plain records, then lets Bake build the board, and last restores what belongs to the running
 * rule. The readers look up templates by element name. An exception anywhere on that path ends in
 * Load, which removes the half-built content and drops the save.
 */
using System.Xml.Linq;

namespace Mirvale.Rules;

public sealed partial class SessionInfo
{
    /// <summary>
    /// The saved level, ready to start, or null. One that is of no use is kept aside as a file of the data folder and
    /// removed from the store.
    /// </summary>
    public static SessionInfo? Load()
    {
        var text = Prefs.GetString(SavedLevelKey);
        // With saving switched off the stored level is left alone, neither loaded nor dropped.
        if (!SessionAssistant.main.save_sessions || text == "") return null;
        if (Prefs.GetString(ChecksumKey) != text.CheckSumText())
        {
            Drop(text, "does not match its checksum");
            return null;
        }

        // Remembers what was alive before, so that a failure kills only the content that this
        // attempt made.
        var liveBefore = ILiveContent.all.ToList();
        try
        {
            var session = FromXml(text);
            // Reached only after a full rebuild, so a failed one leaves the earlier selection in
            // place.
            LevelDesign.selected = session.design;
            return session;
        }
        catch (Exception reason)
        {
            // Every kind of content reads its own fragment, so there is no telling what a bad one throws.
            ILiveContent.all.Except(liveBefore).ToList().ForEach(halfMade => halfMade.Kill());
            Drop(text, $"cannot be rebuilt ({reason.Message.TrimEnd('.')})");
            return null;
        }
    }

    private static void Drop(string text, string why)
    {
        // The checksum is read and the copy made before the store is cleared below, as nothing
        // would be left to keep afterwards.
        var entries = Json.Serialize(
            new Dictionary<string, string> { [SavedLevelKey] = text, [ChecksumKey] = Prefs.GetString(ChecksumKey) });
        Log.Warning($"The saved level {why} and is dropped. It was kept {DamagedCopies.KeepAside("session.damaged", entries)}.");
        RemoveSavedSession();
    }

    /// <summary>Rebuilds a session from a saved level, and throws when that cannot be done.</summary>
    public static SessionInfo FromXml(string raw)
    {
        // Everything is read before anything comes to life.
        var xml = XElement.Parse(raw);
        var session = new SessionInfo
        {
            _design = ReadDesign(xml),
            colorMask = xml.RequiredText("color_mask").Split(',').Select(pair => pair.Split(':'))
                .ToDictionary(pair => LevelXml.ParseColor(pair[0]), pair => LevelXml.ParseColor(pair[1])),
            score = xml.RequiredInt("score"),
            boosterSelected = bool.Parse(xml.RequiredText("boosterSelected")),
        };
        // Providers whose kind is not found come back as null and are left out, so the rest of the
        // save still loads.
        session.reactions.AddRange(
            xml.RequiredChild("reactions").Elements().Select(ReadProvider).OfType<IReactionProvider>());
        var savedDeepIndex = xml.RequiredInt("deepIndex");
        var savedRule = xml.RequiredChild("rule");

        // The saved pieces already have their colours, so none are generated again.
        session.Bake(colorGeneration: false);
        // Limits the saved index to the levels there are: with a top index of 2, a saved 5 becomes
        // 2.
        session.deepIndex = Math.Clamp(savedDeepIndex, 0, session.TopDeepIndex);
        session.rule.Deserialize(savedRule);
        return session;
    }

    private static LevelDesign ReadDesign(XElement xml)
    {
        var number = xml.RequiredInt("level_number");
        // The values below are set on a copy, so the design that LoadDesign returned keeps its own
        // move count and lists.
        var design = LevelAssistant.main.LoadDesign(number).Clone();
        design.movesCount = xml.RequiredInt("moves_count");
        design.slots = [.. xml.RequiredChild("slots").Elements().Select(ReadSlot)];
        design.bigObjects = [.. xml.RequiredChild("bigObjects").Elements().Select(ReadBigObject)];
        // The right side is finished before the assignment, so design.goals inside it still means
        // the level's own goals, matched to the saved ones by position.
        design.goals =
        [
            .. xml.RequiredChild("goals").Elements()
                .Select((goal, index) => ReadGoal(goal, design.goals.Get(index))).OfType<LevelGoalInfo>(),
        ];
        design.extensions =
        [
            .. xml.RequiredChild("extensions").Elements().Select(ReadExtension)
                .OfType<ILevelExtension.LevelExtensionInfo>(),
        ];
        return design;
    }

    private static SlotSettings ReadSlot(XElement xml) =>
        new(xml.RequiredCell("position")) { content = [.. xml.Elements().Select(ReadContent).OfType<SlotContent>()] };

    /// <summary>
    /// Unlike a slot, which skips content without a template, a big object cannot do without its
    /// content. The exception makes Load drop the whole save.
    /// </summary>
    private static BigObjectSettings ReadBigObject(XElement xml) => new(
        xml.RequiredCell("position"),
        ReadContent(xml) ?? throw new FormatException($"There is no template {xml.Name}."));

    /// <summary>
    /// The template only interprets the XML and fills the record; the record, not the template,
    /// takes the saved values.
    /// </summary>
    private static SlotContent? ReadContent(XElement xml)
    {
        if (TemplateFor<ISlotContent>(xml) is not { } prefab) return null;
        var record = new SlotContent(prefab.Node.Name, SlotContent.GetContentType(prefab));
        prefab.Deserialize(xml, record);
        return record;
    }

    /// <summary>What the saved goal does not mention stays as the level's own entry has it.</summary>
    private static LevelGoalInfo? ReadGoal(XElement xml, LevelGoalInfo? entry)
    {
        if (TemplateFor<ILevelGoal>(xml) is not { } prefab) return null;
        var info = new LevelGoalInfo(prefab);
        // The level's parameters go in first, so that the saved values are read on top of them.
        // They are cloned to leave the level's entry unchanged, and skipped when the goal at that
        // position is of another kind.
        if (entry?.prefab == prefab) info.parameters.AddRange(entry.parameters.Select(parameter => parameter.Clone()));
        prefab.Deserialize(xml, info);
        return info;
    }

    private static ILevelExtension.LevelExtensionInfo? ReadExtension(XElement xml)
    {
        if (TemplateFor<ILevelExtension>(xml) is not { } prefab) return null;
        var info = new ILevelExtension.LevelExtensionInfo(prefab);
        prefab.Deserialize(xml, info);
        return info;
    }

    private static IReactionProvider? ReadProvider(XElement xml)
    {
        // The element is named after the class, so renaming a provider class makes saves lose the
        // providers stored under the old name.
        var kind = Utils.FindInheritorTypes<IReactionProvider>().Find(type => type.Name == xml.Name);
        if (kind is null) return null;
        var provider = (IReactionProvider)Activator.CreateInstance(kind)!;
        provider.Deserizalie(xml);
        return provider;
    }

    private static T? TemplateFor<T>(XElement xml) where T : class => Content.GetPrefab<T>(xml.Name.LocalName);
}
