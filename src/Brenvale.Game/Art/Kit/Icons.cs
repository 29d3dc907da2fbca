using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The drawn icons every screen shares: currencies, menu symbols, chests, match props and equipment characteristics.</summary>
public static class Icons
{
    static Sprite? Icon(string name) => Sprites.Load("Sprites/Icons/" + name);

    public static Sprite? Gold => Icon("gold");
    public static Sprite? Diamond => Icon("diamond");
    public static Sprite? Stamina => Icon("stamina");
    public static Sprite? Settings => Icon("settings");
    public static Sprite? Plus => Icon("plus");
    public static Sprite? Close => Icon("close");
    public static Sprite? Star => Icon("star");
    public static Sprite? StarEmpty => Icon("star-empty");
    public static Sprite? Gift => Icon("gift");
    public static Sprite? Trophy => Icon("trophy");
    public static Sprite? Daily => Icon("daily");
    public static Sprite? Spin => Icon("spin");
    public static Sprite? Lock => Icon("lock");
    public static Sprite? Arrow => Icon("arrow");
    public static Sprite? Bow => Icon("bow");
    public static Sprite? Target => Icon("target");
    public static Sprite? Shop => Icon("shop");
    public static Sprite? Equip => Icon("equip");
    public static Sprite? Play => Icon("play");
    public static Sprite? Tasks => Icon("tasks");
    public static Sprite? Rank => Icon("rank");
    public static Sprite? Friends => Icon("friends");
    public static Sprite? Pause => Icon("pause");
    public static Sprite? Video => Icon("video");
    public static Sprite? Check => Icon("check");
    public static Sprite? Chevron => Icon("chevron");

    /// <summary>The icon of a currency.</summary>
    public static Sprite? Currency(CurrencyType type) =>
        type == CurrencyType.diamond ? Diamond : Gold;

    /// <summary>The picture of a chest of a quality.</summary>
    public static Sprite? Chest(ChestQuality quality) => Sprites.Load("Sprites/Chests/" + quality);

    /// <summary>The icon of an in-match prop.</summary>
    public static Sprite? Prop(GamePropType type) =>
        Sprites.Load(
            "Sprites/Props/"
                + type switch
                {
                    GamePropType.nowind => "nowind",
                    GamePropType.roomin => "zoom",
                    GamePropType.stopmove => "stopmove",
                    _ => "bullseye",
                }
        );

    /// <summary>The icon of an item property; zooming in shares the zoom prop's icon.</summary>
    public static Sprite? Property(PropType type) =>
        type == PropType.zoomin
            ? Prop(GamePropType.roomin)
            : Sprites.Load("Sprites/Properties/" + type);

    /// <summary>The icon of an equipment characteristic; those without their own show the extra-arrow icon.</summary>
    public static Sprite? Characteristic(EquipCharacteristic type) =>
        Sprites.Load("Sprites/Characteristics/" + type)
        ?? Sprites.Load("Sprites/Characteristics/" + EquipCharacteristic.addArrow);

    /// <summary>The icon of an upgrade essence.</summary>
    public static Sprite? Essence(EssenceType type) => Sprites.Load("Sprites/Essences/" + type);

    /// <summary>Every icon's resource path, for the gallery and the content check.</summary>
    public static IEnumerable<string> All =>
        Sprites.Paths.Where(p => p.StartsWith("Sprites/", StringComparison.OrdinalIgnoreCase));
}
