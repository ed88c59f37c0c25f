using System.Text.Json.Serialization;
using Brinehold.Content.Catapults;
using Brinehold.Content.Characters;
using Brinehold.Content.Economy;
using Brinehold.Content.Map;
using Brinehold.Content.Persistence;
using Brinehold.Content.Ships;
using Brinehold.Content.Skills;
using Brinehold.Content.Tower;
using Brinehold.Content.Upgrades;
using Brinehold.Content.Water;
using Brinehold.Content.Waves;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;

namespace Brinehold.Content.Config;

/// <summary>
/// The records of the game's data files (<see cref="ShippedData"/>), described by code compiled with the
/// game rather than by reflection at their first read (<see cref="Json.Compiled"/>), with the options
/// <see cref="Json"/> reads them with: public fields and settable properties, named as in C#, enums as
/// integers, nulls only where declared. The records they hold are described with them; two records of
/// one name are told apart by the name of the one they stand in.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals, RespectNullableAnnotations = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(AdRewards), TypeInfoPropertyName = "AdRewards")]
[JsonSerializable(typeof(AdSdkSettings), TypeInfoPropertyName = "AdSdkSettings")]
[JsonSerializable(typeof(LocalVideoSettings), TypeInfoPropertyName = "LocalVideoSettings")]
[JsonSerializable(typeof(AirshipBalance.File), TypeInfoPropertyName = "AirshipBalanceFile")]
[JsonSerializable(typeof(GameBalance.Data), TypeInfoPropertyName = "GameBalanceData")]
[JsonSerializable(typeof(CatapultLogic.CatapultHealthData), TypeInfoPropertyName = "CatapultLogicCatapultHealthData")]
[JsonSerializable(typeof(CatapultTuning), TypeInfoPropertyName = "CatapultTuning")]
[JsonSerializable(typeof(CatapultScales), TypeInfoPropertyName = "CatapultScales")]
[JsonSerializable(typeof(RezOdav.RezOdavSettingsData), TypeInfoPropertyName = "RezOdavRezOdavSettingsData")]
[JsonSerializable(typeof(EndlessMode.Tuning), TypeInfoPropertyName = "EndlessModeTuning")]
[JsonSerializable(typeof(EnemyAim.File), TypeInfoPropertyName = "EnemyAimFile")]
[JsonSerializable(typeof(BlastTuning.File), TypeInfoPropertyName = "BlastTuningFile")]
[JsonSerializable(typeof(FreeGiftsTemplate), TypeInfoPropertyName = "FreeGiftsTemplate")]
[JsonSerializable(typeof(Assist.Tuning), TypeInfoPropertyName = "AssistTuning")]
[JsonSerializable(typeof(Hats.Tuning), TypeInfoPropertyName = "HatsTuning")]
[JsonSerializable(typeof(LevelsFile), TypeInfoPropertyName = "LevelsFile")]
[JsonSerializable(typeof(LoadoutFile), TypeInfoPropertyName = "LoadoutFile")]
[JsonSerializable(typeof(MapLayout), TypeInfoPropertyName = "MapLayout")]
[JsonSerializable(typeof(MissileTuning.File), TypeInfoPropertyName = "MissileTuningFile")]
[JsonSerializable(typeof(OffersFile), TypeInfoPropertyName = "OffersFile")]
[JsonSerializable(typeof(Model.ProjectilesDamageData), TypeInfoPropertyName = "ModelProjectilesDamageData")]
[JsonSerializable(typeof(RainTuning.File), TypeInfoPropertyName = "RainTuningFile")]
[JsonSerializable(typeof(Shields.Tuning), TypeInfoPropertyName = "ShieldsTuning")]
[JsonSerializable(typeof(ShipBalance.Rows), TypeInfoPropertyName = "ShipBalanceRows")]
[JsonSerializable(typeof(CatalogueFile), TypeInfoPropertyName = "CatalogueFile")]
[JsonSerializable(typeof(ShotTuning.File), TypeInfoPropertyName = "ShotTuningFile")]
[JsonSerializable(typeof(SkillEffects), TypeInfoPropertyName = "SkillEffects")]
[JsonSerializable(typeof(SkillUpgrades), TypeInfoPropertyName = "SkillUpgrades")]
[JsonSerializable(typeof(SpikeWall.Tuning), TypeInfoPropertyName = "SpikeWallTuning")]
[JsonSerializable(typeof(StickmansHpSettings), TypeInfoPropertyName = "StickmansHpSettings")]
[JsonSerializable(typeof(StoreAddresses), TypeInfoPropertyName = "StoreAddresses")]
[JsonSerializable(typeof(Towers.HealthFile), TypeInfoPropertyName = "TowersHealthFile")]
[JsonSerializable(typeof(WaterTuning), TypeInfoPropertyName = "WaterTuning")]
[JsonSerializable(typeof(WheelManager.WheelPrizeData), TypeInfoPropertyName = "WheelManagerWheelPrizeData")]
[JsonSerializable(typeof(OffersFile.ProductEntry), TypeInfoPropertyName = "OffersFileProductEntry")]
[JsonSerializable(typeof(OffersFile.ProductEntry[]), TypeInfoPropertyName = "OffersFileProductEntryArray")]
[JsonSerializable(typeof(CatalogueFile.ProductEntry), TypeInfoPropertyName = "CatalogueFileProductEntry")]
[JsonSerializable(typeof(CatalogueFile.ProductEntry[]), TypeInfoPropertyName = "CatalogueFileProductEntryArray")]
internal sealed partial class DataRecords : JsonSerializerContext;
