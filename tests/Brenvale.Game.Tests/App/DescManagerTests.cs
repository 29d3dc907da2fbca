/*
 * Tests how DescManager picks a language, keeps the choice in Prefs and serves texts from the
 * matching DescBase class. DescForTests.Start is the common way in: it forgets the saved language,
 * sets the device language and runs Init on the shared instance. That instance outlives a test, so
 * a test that reads texts has to choose its language first. Other checks cover the overrides in
 * both Chinese classes and the small format language of ParseDescString.
 */
namespace Brenvale.Game.Tests.App;

/// <summary>Puts the text service on a chosen language, as the first start on such a device would.</summary>
static class DescForTests
{
    public static DescManager Start(string systemLanguage)
    {
        // The saved language wins over the device language in Init, so it has to be removed before
        // Init runs or the argument would have no effect.
        Prefs.DeleteKey("gameLanuage");
        Application.SystemLanguage = systemLanguage;
        var desc = DescManager.GetInstance();
        desc.Init();
        return desc;
    }

    public static DescManager English() => Start("English");
}

[Collection(GameState.Name)]
public class DescManagerTests
{
    public DescManagerTests() => GameState.Fresh();

    [Theory]
    [InlineData(
        "ChineseTraditional",
        GameLanguageType.TraditionalChinese,
        typeof(TraditionalChinese)
    )]
    [InlineData("ChineseSimplified", GameLanguageType.SimpleChinese, typeof(SimpleChinese))]
    [InlineData("Chinese", GameLanguageType.SimpleChinese, typeof(SimpleChinese))]
    [InlineData("German", GameLanguageType.English, typeof(DescBase))]
    public void The_first_start_takes_the_device_language_and_later_starts_keep_it(
        string system,
        GameLanguageType chosen,
        Type texts
    )
    {
        var desc = DescForTests.Start(system);
        Assert.Equal(chosen, desc.gameLanguageType);
        Assert.Equal(texts, desc.curLanguage!.GetType());
        Assert.Equal((int)chosen, Prefs.GetInt("gameLanuage", -1));

        // The device now reports another language, but Init must stay with the stored one. German
        // shows that an unsupported language is stored as English, and so is not looked up again.
        Application.SystemLanguage = system == "German" ? "ChineseTraditional" : "English";
        desc.Init();
        Assert.Equal(chosen, desc.gameLanguageType);
        Assert.Equal(texts, desc.curLanguage!.GetType());
    }

    [Theory]
    [InlineData("ChineseTraditional", "TC")]
    [InlineData("ChineseSimplified", "SC")]
    [InlineData("English", "SC")]
    public void A_character_both_Chinese_scripts_share_takes_the_forms_of_the_language_shown(
        string system,
        string forms
    )
    {
        DescForTests.Start(system);
        // 骨 is drawn differently in the two scripts.
        var face = Engine.Ui.UiFont.Regular.FaceFor('骨');
        Assert.EndsWith(forms, face.FamilyName);
    }

    [Fact]
    public void A_changed_language_is_stored_at_once_and_used_from_the_next_start()
    {
        var desc = DescForTests.English();
        desc.ChangeLanguage(1);
        Assert.Equal(1, Prefs.GetInt("gameLanuage", -1));
        // The text is still English because ChangeLanguage only stores the number; Init is what
        // swaps the text object.
        Assert.Equal("YOU WIN", desc.GameWinDesc());
        desc.Init();
        Assert.Equal("你赢了", desc.GameWinDesc());

        // A stored number with no matching language falls back to DescBase, the English texts.
        Prefs.SetInt("gameLanuage", 7);
        desc.Init();
        Assert.IsType<DescBase>(desc.curLanguage);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("ChineseSimplified")]
    [InlineData("ChineseTraditional")]
    public void Server_messages_are_described_in_English_in_every_language(string system)
    {
        var desc = DescForTests.Start(system);
        Assert.Equal("login", desc.GetNetMsgDesc("lgn"));
        Assert.Equal("update user one equip", desc.GetNetMsgDesc("uoe"));
        Assert.Equal("iap for head gift", desc.GetNetMsgDesc("ihp"));
        // An unknown message code comes back unchanged, so a caller still has something to show.
        Assert.Equal("zzz", desc.GetNetMsgDesc("zzz"));
        Assert.Equal(65, desc.curLanguage!.netMsgProm.Count);
        Assert.Equal(desc.GetWaitGameReadyFailDesc(), desc.GetNetErrFailDesc());
        Assert.Equal(desc.NetTimeoutDesc(), desc.NetTimeOutDesc());
    }

    [Fact]
    public void Every_getter_has_its_own_text_in_both_Chinese_scripts()
    {
        // Lists the public virtual string getters DescBase declares, leaving out ParseDescString,
        // which is shared logic and not a text. A new getter breaks the count below until it is
        // raised, and then needs an override in both Chinese classes.
        var getters = typeof(DescBase)
            .GetMethods()
            .Where(m =>
                m.IsVirtual && m.DeclaringType == typeof(DescBase) && m.ReturnType == typeof(string)
            )
            .Where(m => m.Name != nameof(DescBase.ParseDescString))
            .ToList();
        Assert.Equal(90, getters.Count);
        foreach (var language in new[] { typeof(SimpleChinese), typeof(TraditionalChinese) })
        {
            foreach (var getter in getters)
            {
                // Parameter types are passed so that overloads are told apart. The declaring type
                // equals the language class only if that class overrides the getter; an inherited
                // one would still report DescBase.
                var own = language.GetMethod(
                    getter.Name,
                    [.. getter.GetParameters().Select(p => p.ParameterType)]
                );
                Assert.Equal(language, own!.DeclaringType);
            }
        }
    }

    [Fact]
    public void Configured_formats_join_primitives_and_values_or_give_nothing()
    {
        var desc = DescForTests.English();
        // The ids start at 90 to show that formats refer to places in this list, counted from 1,
        // and not to ids.
        desc.curLanguage!.primitives =
        [
            new DsecPrimitive { id = 90, desc = "Win " },
            new DsecPrimitive { id = 91, desc = " duels" },
            new DsecPrimitive { id = 92, desc = null },
        ];
        using var log = new LogLines();

        // Parts are split at plus signs: "1" gives "Win ", "pd" the first value, 5, and "2" gives
        // " duels". "cd" stands for the second value, spaces around a part are ignored, and a null
        // text adds nothing.
        Assert.Equal("Win 5 duels", desc.ParseDescString("1+pd+2", 5, 7));
        Assert.Equal("7Win ", desc.ParseDescString("cd+ 1 ", 5, 7));
        Assert.Equal("Win ", desc.ParseDescString("1+3", 0, 0));
        // One bad part empties the whole result and logs one line. The cases are an empty format,
        // places below 1 or past the end, an unknown word, an empty part and a keyword in
        // capitals.
        foreach (var bad in new[] { "", "0", "4", "1+x", "1++2", "PD", "-1" })
            Assert.Equal("", desc.ParseDescString(bad, 5, 7));
        Assert.Equal(7, log.Count("exec ParseDescString failed, format:"));
        Assert.Equal(1, log.Count("exec ParseDescString failed, format:1+x"));
    }

    [Theory]
    [InlineData("English", "Unlock by passing training stages.")]
    [InlineData("ChineseSimplified", "通过训练关卡即可解锁。")]
    [InlineData("ChineseTraditional", "通過訓練關卡即可解鎖。")]
    public void Each_language_reads_its_own_table_with_the_unlock_texts_at_the_shared_places(
        string system,
        string trainingUnlock
    )
    {
        var desc = DescForTests.Start(system);
        // These numbers are places in each language's own table, so the tables must stay aligned:
        // adding or removing an entry before them in one language would shift its unlock texts.
        foreach (var format in new[] { "41", "42", "43", "44" })
            Assert.NotEqual("", desc.ParseDescString(format, 0, 0));
        Assert.Equal(trainingUnlock, desc.ParseDescString("42", 0, 0));
    }
}
