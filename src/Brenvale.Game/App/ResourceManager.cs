namespace Brenvale.Game;

/// <summary>Where the game's object templates and fixed-folder sprites lie, and the creation of objects from templates.</summary>
public static class ResourceManager
{
    /// <summary>The fixed sprite folder of award icons, characteristic icons and mode flags.</summary>
    const string SpriteFolder = "DevidadUraded/Brenvale/";

    /// <summary>Match objects: targets, chests, flags, and equipment under "equip/".</summary>
    public static readonly string pathGamePref = "prefeb/" + GameConfig.gameName + "/game/";

    /// <summary>Objects of the online duel.</summary>
    public static readonly string pathOnlineGamePref =
        "prefeb/" + GameConfig.gameName + "/OnlineGame/";

    /// <summary>Pop-ups, widgets and floating texts.</summary>
    public static readonly string pathUiPref = "prefeb/" + GameConfig.gameName + "/UI/";
    public static readonly string pathSencePref = pathGamePref + "scene/";

    /// <summary>Mode controllers and in-match displays.</summary>
    public static readonly string pathGameCorePref = pathGamePref + "core/";
    public static readonly string patOnlinehGameCorePref = pathOnlineGamePref + "core/";
    public static readonly string pathParticlePref =
        "prefeb/" + GameConfig.gameName + "/Particles/";

    /// <summary>A new object from the template at the path, unparented; none when the template is missing.</summary>
    public static SceneObject? CreatePreb(string path) =>
        Resources.Load(path) is { } template ? SceneObject.Instantiate(template) : null;

    public static SceneObject? CreateGameObjFullPath(string path) => CreatePreb(path);

    public static SceneObject? CreateUiObj(string name) => CreatePreb(pathUiPref + name);

    public static SceneObject? CreateGameObj(string name) => CreatePreb(pathGamePref + name);

    /// <summary>Equipment as the equipment showcase shows it.</summary>
    public static SceneObject? CreateEquip(string name) =>
        CreatePreb(pathGamePref + "equip/" + name);

    /// <summary>A new effect from the particle folder, switched on: effect templates are built switched off, as every
    /// template is, and an effect is made to be seen.</summary>
    public static SceneObject? CreateParticle(string name)
    {
        var fx = CreatePreb(pathParticlePref + name);
        fx?.SetActive(true);
        return fx;
    }

    /// <summary>The equipment template itself, not instantiated: the bow rig builds its parts from it.</summary>
    public static SceneObject? LoadEquipPrep(string path) =>
        Resources.Load(pathGamePref + "equip/" + path);

    /// <summary>A sprite path in the fixed sprite folder.</summary>
    public static string RizIderAdErorazAvar(string name) => SpriteFolder + name;

    /// <summary>The icon of a reward; a chest's icon follows the quality of chest kind <paramref name="data"/>.</summary>
    public static string GetAwardTypePath(AwardType type, int data)
    {
        switch (type)
        {
            case AwardType.gold:
                return RizIderAdErorazAvar("Shop/ty_6");
            case AwardType.diamond:
                return RizIderAdErorazAvar("Shop/ty_7");
            case AwardType.strength:
                return RizIderAdErorazAvar("Shop/guanka_9");
            case AwardType.chest when data != -1:
                var chests = GameChestDataManager.GetInstance();
                return chests.GetChestIconPath((int)chests.GetChestData(data).quality);
            default:
                return "";
        }
    }

    /// <summary>The icon of an equipment characteristic; those without their own show the extra-arrow icon.</summary>
    public static string GetEquipCharacterPath(EquipCharacteristic type) =>
        RizIderAdErorazAvar(
            type switch
            {
                EquipCharacteristic.addPoint => "equipchrct/ui_dj_jf_1",
                EquipCharacteristic.addTime => "equipchrct/ui_dj_jsj_1",
                EquipCharacteristic.revive => "equipchrct/ui_dj_fh_1",
                EquipCharacteristic.addEnergy => "equipchrct/ui_dj_jtl_1",
                EquipCharacteristic.multiCoinBonus => "equipchrct/ui_dj_jjb_1",
                EquipCharacteristic.multiDimondBonus => "equipchrct/ui_dj_jzs_1",
                EquipCharacteristic.increasePower => "equipchrct/ui_dj_ll_1",
                EquipCharacteristic.increaseBurst => "equipchrct/ui_dj_bq_1",
                _ => "equipchrct/ui_dj_j_1",
            }
        );

    /// <summary>The mode flag of room lists and the custom-match screen; empty for modes without one.</summary>
    public static string GetModeFlagPath(GameMode mode) =>
        mode switch
        {
            GameMode.train => RizIderAdErorazAvar("mode/trainflag"),
            GameMode.classicsolo or GameMode.classicOline => RizIderAdErorazAvar(
                "mode/classicflag"
            ),
            GameMode.rush => RizIderAdErorazAvar("mode/rushflag"),
            GameMode.round => RizIderAdErorazAvar("mode/battleflag"),
            _ => "",
        };
}
