/*
 * Checks the faces that players send each other in a match, using the face panel of a full online
 * display. Room.pFace holds one slot per player, with -1 once nothing is waiting there, and frames
 * let the panel open, close and take faces from it.
 */
using static Brenvale.Game.Tests.Online.Match.OnlineRig;

namespace Brenvale.Game.Tests.Online.Match;

[Collection(GameState.Name)]
public class OnlineGameFaceTests
{
    static OnlineGameFace Panel(OnlineRig rig)
    {
        var display = ResourceManager.CreateGameObjFullPath(OnlineTemplates.UiPath)!;
        display.SetActive(true);
        rig.Host.Frame();
        return display.GetComponent<ClassicOnlineUi>()!.onlineFace!;
    }

    [Fact]
    public void A_face_goes_out_only_after_the_list_settled_and_then_not_again_for_three_seconds()
    {
        using var rig = new OnlineRig();
        var face = Panel(rig);
        face.ClickBtnFace();
        face.ClickBtnSmile();
        Assert.Equal(-1, Room.pFace[0]);
        Assert.True(face.isShowFace);
        rig.Frames(0.4f);
        // The first press came before the list had settled and was ignored; 0.4 s later one
        // counts.
        face.ClickBtnCool();
        Assert.Equal((int)FaceType.cool, Room.pFace[0]);
        Assert.False(face.isShowFace);
        rig.Frames(2.5f);
        // At 2.5 s the list stays shut; 0.7 s later, 3.2 s after sending, it opens again.
        face.ClickBtnFace();
        Assert.False(face.isShowFace);
        rig.Frames(0.7f);
        face.ClickBtnFace();
        Assert.True(face.isShowFace);
    }

    [Fact]
    public void A_second_rival_face_waits_for_the_first_to_close()
    {
        using var rig = new OnlineRig();
        var face = Panel(rig);
        Assert.Same(face.face2, face.rivalFace);
        Room.SetFace(2, (int)FaceType.anger);
        rig.Frames(0.3f);
        Assert.True(face.isShowRivalFace);
        Assert.Equal(-1, Room.pFace[1]);
        rig.Frames(1);
        Room.SetFace(2, (int)FaceType.fear);
        rig.Frames(1.5f);
        // Some 2.8 s after the first face was set, the second still waits in its slot.
        Assert.Equal((int)FaceType.fear, Room.pFace[1]);
        rig.RunUntil(() => Room.pFace[1] == -1, 2f);
        Assert.True(face.isShowRivalFace);
    }
}
