using Brinehold.Engine;

namespace Model;

/// <summary>
/// The equipment registry on the application controller's object. It holds the projectile damage
/// table, read from its JSON text asset when first asked; other parts reach it through the controller.
/// </summary>
public sealed class UpgradeShopData : Component
{
    /// <summary>One projectile kind's row of the damage table.</summary>
    public sealed class OneProjectileDamageData
    {
        /// <summary>A projectile kind's enum name, or "Arrow" for enemy arrows.</summary>
        public string ProjectileId = "";
        /// <summary>Damage per unit of speed.</summary>
        public float ProjectileDamageFactor;
        /// <summary>How hard a ship is pushed down when this projectile hits it.</summary>
        public float ProjectileWaterShipOffsetFactor;
    }

    /// <summary>The damage JSON as read.</summary>
    public sealed class ProjectilesDamageData
    {
        public OneProjectileDamageData[] projectileDamageData = [];
    }

    /// <summary>The damage table's JSON, set by content.</summary>
    public TextAsset? projectileDmgDataFile;
    public ProjectilesDamageData? projectileDamageData;
    public readonly Dictionary<string, OneProjectileDamageData> projectileDamageDict = new(StringComparer.Ordinal);

    /// <summary>The row of that id; none when the table lacks it or there is no file.</summary>
    public OneProjectileDamageData? GetProjectileDamageData(string projectileName)
    {
        if (projectileDamageData is null) ReadDamageTable();
        return projectileDamageDict.GetValueOrDefault(projectileName);
    }

    void ReadDamageTable()
    {
        var text = projectileDmgDataFile?.Text;
        if (string.IsNullOrEmpty(text)) return;
        projectileDamageData = Json.Read<ProjectilesDamageData>(text);
        projectileDamageDict.Clear();
        foreach (var row in projectileDamageData.projectileDamageData)
            if (row is not null) projectileDamageDict[row.ProjectileId] = row;
    }
}
