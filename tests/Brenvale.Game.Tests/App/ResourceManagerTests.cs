/*
 * Pins how ResourceManager turns short names into resource paths and objects. The first test
 * registers templates under full paths and then asks for them by name, which shows the folder used
 * by each kind of request. The second compares icon paths as plain strings and needs no host.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class ResourceManagerTests
{
    [Fact]
    public void Objects_come_from_the_kind_folder_of_the_configured_game()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store);
        // The templates sit in different folders, so a lookup succeeds when the method adds the
        // folder of the right kind.
        Templates.Register("prefeb/Quelbo0801/UI/imgAGold", () => new SceneObject("imgAGold"));
        Templates.Register("prefeb/Quelbo0801/game/equip/bow_3", () => new SceneObject("bow_3"));

        var gold = ResourceManager.CreateUiObj("imgAGold");
        Assert.Equal("imgAGold(Clone)", gold!.Name);
        Assert.Null(gold.Transform.Parent);
        // Loading hands out the template under its own name, whereas creating gives an instance
        // marked with (Clone).
        Assert.Equal("bow_3", ResourceManager.LoadEquipPrep("bow_3")!.Name);
        Assert.Equal("bow_3(Clone)", ResourceManager.CreateEquip("bow_3")!.Name);
        // The name is registered under UI and not in the game folder, so the result is null and no
        // exception is thrown.
        Assert.Null(ResourceManager.CreateGameObj("imgAGold"));
        Assert.Equal("prefeb/Quelbo0801/game/core/", ResourceManager.pathGameCorePref);
        Assert.Equal("prefeb/Quelbo0801/Particles/", ResourceManager.pathParticlePref);
    }

    [Fact]
    public void Sprite_paths_fall_back_as_the_icons_require()
    {
        const string folder = "DevidadUraded/Brenvale/";
        Assert.Equal(folder + "Shop/ty_7", ResourceManager.GetAwardTypePath(AwardType.diamond, 0));
        Assert.Equal(
            folder + "Shop/guanka_9",
            ResourceManager.GetAwardTypePath(AwardType.strength, 0)
        );
        // These award types have no icon path here; the answer is an empty string, not null. A
        // chest with index -1 gets the same.
        foreach (
            var type in new[] { AwardType.equip, AwardType.prop, AwardType.head, AwardType.essence }
        )
            Assert.Equal("", ResourceManager.GetAwardTypePath(type, 3));
        Assert.Equal("", ResourceManager.GetAwardTypePath(AwardType.chest, -1));

        Assert.Equal(
            folder + "equipchrct/ui_dj_j_1",
            ResourceManager.GetEquipCharacterPath(EquipCharacteristic.stopTarget)
        );
        Assert.Equal(
            folder + "equipchrct/ui_dj_bq_1",
            ResourceManager.GetEquipCharacterPath(EquipCharacteristic.increaseBurst)
        );
        Assert.Equal(
            folder + "mode/classicflag",
            ResourceManager.GetModeFlagPath(GameMode.classicOline)
        );
        // Round mode uses the battle flag, while mission has no flag and gives an empty string.
        Assert.Equal(folder + "mode/battleflag", ResourceManager.GetModeFlagPath(GameMode.round));
        Assert.Equal("", ResourceManager.GetModeFlagPath(GameMode.mission));
    }
}
