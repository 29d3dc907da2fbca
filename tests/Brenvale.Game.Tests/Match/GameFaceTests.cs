/*
 * Drives a hand-built face panel with direct clicks, letting the host's clock run between them.
 * One test walks the player's side through the opening delay and the cooldown; the other checks
 * that a rival with faces switched off keeps its bubble hidden.
 */
namespace Brenvale.Game.Tests.Match;

[Collection(GameState.Name)]
public class GameFaceTests
{
    /// <summary>A face panel with its list and two bubbles, outside any duel.</summary>
    static GameFace Panel(HeadlessHost host)
    {
        // The mode is static and outlives a test, so it is set before the panel is built.
        GameDataManager.gameMode = GameMode.train;
        var root = new SceneObject("gameface", ui: true);
        var face = root.AddComponent<GameFace>();
        face.imgFaceList = new SceneObject(
            "imgFaceList",
            root.Transform,
            true
        ).AddComponent<Image>();
        face.btnCancle = new SceneObject("btnCancle", root.Transform, true).AddComponent<Button>();
        // Each bubble carries a child named "face" with its own image, and face2 is the one the
        // rival's test watches.
        foreach (var n in new[] { "face1", "face2" })
        {
            var bubble = new SceneObject(n, root.Transform, true).AddComponent<Image>();
            new SceneObject("face", bubble.Transform, true).AddComponent<Image>();
            if (n == "face1")
                face.face1 = bubble;
            else
                face.face2 = bubble;
        }
        host.Frame();
        return face;
    }

    [Fact]
    public void A_face_needs_the_list_open_for_0_3_s_and_then_cools_down_for_3_s()
    {
        using var host = new HeadlessHost();
        var face = Panel(host);
        face.ClickBtnFace();
        Assert.True(face.isShowFace);
        host.Seconds(0.2f);
        face.ClickBtnAnger();
        Assert.Equal(FaceType.none, face.lastPlayerFace);

        // The list has now been open for 0.4 s, past the 0.3 s limit that made the click at 0.2 s
        // count for nothing.
        host.Seconds(0.2f);
        face.ClickBtnCool();
        Assert.Equal(FaceType.cool, face.lastPlayerFace);
        Assert.False(face.isShowFace);
        // Clicks come 2 s and 4 s after the face, either side of the 3 s cooldown; the refused one
        // must not restart it, or the second would fail too.
        host.Seconds(2);
        face.ClickBtnFace();
        Assert.False(face.isShowFace);
        host.Seconds(2);
        face.ClickBtnFace();
        Assert.True(face.isShowFace);
    }

    [Fact]
    public void A_rival_that_shows_no_faces_never_shows_one()
    {
        using var host = new HeadlessHost();
        var face = Panel(host);
        face.isRivalShowFace = false;
        face.SetAiFace(AiMood.anger, 0, 0);
        face.GeneralRivalFaceShow();
        // A second passes so that a face merely shown late would be caught as well.
        host.Seconds(1);
        Assert.Equal(Vector3Zero, face.face2!.Transform.LocalScale);
        Assert.False(face.aiFaceInfo.isInShow);
    }

    static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}
