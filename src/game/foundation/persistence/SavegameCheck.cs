using System.Text.Json;
using Brinehold.Engine;
using Logic;

namespace Model;

/// <summary>
/// Reads a cloud-save document into a new record and tests that all of it can be applied, before the
/// save manager writes anything: a blank document, one that is not a JSON object with a "mainData"
/// object, one whose values do not fit the record, one with a part, list or element written as null,
/// and one with a coin amount that is not a finite number are refused whole. A part or value the
/// document leaves out keeps the new record's default.
/// </summary>
static class SavegameCheck
{
    public static SavegameData Read(string? text, JSONSerializer<SavegameData> serializer)
    {
        if (string.IsNullOrWhiteSpace(text)) throw Refused("it is empty");
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw Refused("it is not a JSON object");
            if (!document.RootElement.TryGetProperty("mainData", out var main) || main.ValueKind != JsonValueKind.Object)
                throw Refused("it has no mainData object");
        }
        catch (JsonException e)
        {
            throw Refused("it is not JSON: " + e.Message, e);
        }

        var record = new SavegameData();
        try
        {
            serializer.ParseStringOverwrite(text, record);
        }
        catch (JsonReadException e)
        {
            throw Refused(e.Message, e);
        }
        if (Problem(record) is { } problem) throw Refused(problem);
        return record;
    }

    static string? Problem(SavegameData r)
    {
        if (r.mainData is null) return "mainData is null";
        if (!float.IsFinite(r.mainData.playerMoney)) return "mainData.playerMoney is not a finite number";
        if (r.tutorialData is null) return "tutorialData is null";
        if (r.catapultData?.catapultsData is not { } catapults || HasNull(catapults)) return "catapultData is incomplete";
        if (r.projectileData is not { selectedProjectiles: not null, projectileData: { } projectiles } || HasNull(projectiles))
            return "projectileData is incomplete";
        if (r.shieldsData?.shieldsData is not { } shields || HasNull(shields)) return "shieldsData is incomplete";
        if (r.upgradesData?.upgradesData is not { } upgrades || HasNull(upgrades)) return "upgradesData is incomplete";
        if (r.skillsData is not { selectedSkills: not null, skillsData: { } skills } || HasNull(skills)) return "skillsData is incomplete";
        if (r.helmetsData?.helmetsData is not { } helmets || HasNull(helmets)) return "helmetsData is incomplete";
        // A mail record without its list keeps every mail as it is; a list with holes is refused.
        if (r.mails is null || (r.mails.mails is { } mails && HasNull(mails))) return "mails is incomplete";
        if (r.statistics?.projectilesStatistics is null) return "statistics is incomplete";
        if (!float.IsFinite(r.statistics.earnedMoney) || !float.IsFinite(r.statistics.spendedMoney)) return "statistics holds a coin total that is not a finite number";
        return null;
    }

    static bool HasNull<T>(T?[] items) where T : class => Array.IndexOf(items, null) >= 0;

    static SavegameRefusedException Refused(string why, Exception? inner = null) => new("The saved game was not loaded: " + why + ".", inner);
}
