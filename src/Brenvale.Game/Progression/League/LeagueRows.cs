using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds and fills the rows of the league tables and leaderboards: rank, head, flag, name and the value ranked by.</summary>
public static class LeagueRows
{
    public const float Width = 520;
    public const float Height = 72;

    /// <summary>The head child's name in a division table row; it ends in a space, as the screens look it up.</summary>
    public const string HeadName = "imgHead ";

    /// <summary>A row; division-table rows carry a <see cref="LeagueMemberItem"/> with an award button.</summary>
    public static SceneObject Row(
        string name,
        bool withAward,
        bool withHead = true,
        string headName = HeadName
    )
    {
        var row = Kit.Node(name, Width, Height);
        var bg = row.AddComponent<Image>();
        bg.Sprite = Sprites.LoadOrBlank(UIBaseManager.GetUiSpritePath("public/ty_32"));
        row.With(Kit.Label("txtRank", "", Fonts.Label, Tone.Navy, 56, 44).At(-224, 0));
        var head = Kit.Node("btmHead", 60, 60).At(-160, 0);
        if (withHead)
            head.With(Kit.Picture(headName, null, 56));
        // The flag on the head's lower corner, most of it outside the face.
        head.With(Kit.Picture("imgContry", null, 26).At(28, -26));
        row.With(head);
        row.With(Kit.Body("txtName", "", 190, 40, Fonts.Small).At(-24, 0));
        var win = Kit.Node("btmWinnings", 130, 44).At(150, 0);
        win.With(
            Kit.Picture("imgGold", Icons.Gold, 30).At(-50, 0),
            Kit.Body("txtWeekWinnings", "", 90, 40, Fonts.Small).At(14, 0)
        );
        row.With(win);
        var item =
            withAward || name.StartsWith("item", StringComparison.Ordinal)
                ? row.AddComponent<LeagueMemberItem>()
                : null;
        if (withAward && item != null)
        {
            var award = Kit.IconButton("btnAward", Icons.Gift, Tone.Gold, 52).At(234, 0);
            row.With(award);
            var b = award.GetComponent<Button>()!;
            b.OnClick += item.ClickBtnBtnAward;
            b.OnPress += item.ClickBtnBtnAwardBegan;
            b.OnRelease += item.ClickBtnBtnAwardCancle;
            item.btnAward = b;
        }
        return row;
    }

    static T? Get<T>(SceneObject row, string name)
        where T : Component => BorderLayout.Find(row, name)?.GetComponent<T>();

    /// <summary>Fills a row: the player's own row is marked by its background.</summary>
    public static void Fill(
        SceneObject row,
        int rank,
        LeagueMemberInfo member,
        bool self,
        bool withHead = true,
        string headName = HeadName
    )
    {
        row.SetActive(true);
        if (row.GetComponent<Image>() is { } bg)
            bg.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath(self ? "public/ty_31" : "public/ty_32")
            );
        if (Get<Text>(row, "txtRank") is { } r)
            r.Value = rank > 0 ? rank.ToString(CultureInfo.InvariantCulture) : "";
        if (withHead && Get<Image>(row, headName) is { } head)
            UIBaseManager.RefreshHeadImage(head, member.head, "", null);
        if (Get<Image>(row, "imgContry") is { } flag)
            UIBaseManager.RefreshCountrySprite(member.country, flag);
        if (Get<Text>(row, "txtName") is { } n)
            n.Value = member.name ?? "";
        if (Get<Text>(row, "txtWeekWinnings") is { } w)
            w.Value = PublicFunction.ConvertNumToScientific(member.winning);
    }

    /// <summary>The division table's row of a rank: ranks 1 to 5 in the promotion panel, the rest in the normal zone.</summary>
    public static SceneObject? RankRow(Image? promotion, Image? normal, int rank)
    {
        var panel = rank <= 5 ? promotion : normal;
        var index = rank <= 5 ? rank - 1 : rank - 6;
        if (panel == null || index < 0 || index >= panel.Transform.ChildCount)
            return null;
        return panel.Transform.GetChild(index).SceneObject;
    }

    /// <summary>Draws a whole division table: the player's row, then the members, whose row at the player's rank is drawn over it.</summary>
    public static void DrawTable(Image? promotion, Image? normal, int playerRank)
    {
        var league = LeagueLevDataManager.GetInstance();
        foreach (var panel in new[] { promotion, normal })
            if (panel != null)
                foreach (var child in panel.Transform.Children)
                    child.SceneObject.SetActive(false);
        DrawRow(promotion, normal, playerRank, league.GeneralSelfInfo(), true);
        if (GameConfig.isOnline)
        {
            for (var x = 1; x <= league.GetMemberCount(); x++)
                DrawRow(promotion, normal, x, league.GetRealMemberInfoRank(x), x == playerRank);
            return;
        }
        for (var m = 1; m <= league.GetRobotMemberCount(); m++)
            DrawRow(
                promotion,
                normal,
                m < playerRank ? m : m + 1,
                league.GetMemberInfoByRank(m),
                false
            );
    }

    static void DrawRow(
        Image? promotion,
        Image? normal,
        int rank,
        LeagueMemberInfo member,
        bool self
    )
    {
        if (RankRow(promotion, normal, rank) is not { } row)
            return;
        Fill(row, rank, member, self);
        row.GetComponent<LeagueMemberItem>()?.SetIndex(rank <= 5 ? rank - 1 : rank - 6, rank);
    }

    /// <summary>Where the division table is scrolled to show the player: the top for ranks 1 to 3, the bottom from 18.</summary>
    public static float ScrollFor(int playerRank) =>
        playerRank <= 3 ? 1
        : playerRank <= 17 ? (18 - playerRank) / 15f
        : 0;

    /// <summary>"Top Zone" in the top division, else "Promotion Zone".</summary>
    public static string ZoneText()
    {
        var league = LeagueLevDataManager.GetInstance();
        return league.leagueLevel >= league.GetLeagueLevCount() ? "Top Zone" : "Promotion Zone";
    }

    /// <summary>The division table: a promotion panel of five rows and a normal-zone panel of fifteen, in a scroll view.</summary>
    public static SceneObject Table(
        float height,
        bool withAward,
        out Image promotion,
        out Image normal,
        out Engine.Ui.Scrollbar? bar,
        out SceneObject zoneCaption
    )
    {
        var view = Kit.ScrollView("scrollRank", Width + 40, height, 8);
        var content = BorderLayout.Find(view, "Content")!;
        var zone = Kit.Card("btmPpromotion", Width, 44, Tone.Green);
        zone.With(Kit.Label("txtDesc", "Promotion Zone", Fonts.Small, Tone.Green, Width - 20, 36));
        zoneCaption = zone;
        var promo = Panel("palPpromotion", 5, withAward);
        var rest = Panel("palNormalZone", 15, withAward);
        zone.Transform.SetParent(content.Transform, false);
        promo.Transform.SetParent(content.Transform, false);
        rest.Transform.SetParent(content.Transform, false);
        promotion = promo.GetComponent<Image>()!;
        normal = rest.GetComponent<Image>()!;
        bar = view.GetComponent<ScrollRect>()?.VerticalScrollbar;
        return view;
    }

    static SceneObject Panel(string name, int rows, bool withAward)
    {
        var panel = Kit.Node(name, Width, rows * (Height + 6));
        var img = panel.AddComponent<Image>();
        img.Color = Color.Clear;
        img.RaycastTarget = false;
        var column = panel.AddComponent<VerticalLayout>();
        column.Spacing = 6;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ForceExpandHeight = false;
        column.ForceExpandWidth = false;
        for (var i = 0; i < rows; i++)
            Row("item" + (i + 1), withAward).Transform.SetParent(panel.Transform, false);
        return panel;
    }
}
