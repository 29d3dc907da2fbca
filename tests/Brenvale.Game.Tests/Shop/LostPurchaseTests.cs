/*
 * Tests which server answers turn a re-sent purchase into a lost purchase. A scripted peer answers
 * with the given code, and codes 0 and 100 count as granted. The result is checked both in memory
 * and in the saved list.
 */
using Brenvale.Game.Tests.Net;

namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class LostPurchaseTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(100, true)]
    [InlineData(102, false)]
    [InlineData(7, false)]
    public void A_re_sent_purchase_is_recorded_as_lost_only_when_the_server_granted_it(
        int code,
        bool recorded
    )
    {
        using var peer = new ScriptedPeer { Responder = _ => (code, JsonNode.NewObject()) };
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        Assert.True(rig.Connect());
        var iap = GameSDKManager.GetIapIns();
        iap.iapLosts.Clear();
        NetAckData? ack = null;
        rig.Net.SendTransToWs(
            "id3",
            new TransactonData { iId = 3, diamond = 1000 },
            a =>
            {
                iap.LostTransSucCallback(a);
                // Set after the callback has run, so the pump below cannot end before the purchase
                // was handled.
                ack = a;
            },
            null,
            20,
            false
        );
        rig.Pump(() => ack != null, "answer");
        Assert.Equal(recorded ? [3] : [], iap.iapLosts.Select(l => l.iapId));
        Assert.Equal(
            recorded ? 1 : 0,
            IapControl.ConverStringToLosts(Prefs.GetString("iapLosts")).Count
        );
    }
}
