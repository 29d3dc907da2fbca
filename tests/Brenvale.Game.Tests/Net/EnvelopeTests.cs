/*
 * Checks both directions of WebScoketControl's wire format: Pack must give the exact text, spaces
 * after the commas included, while UnPack reads objects leniently and returns null for the other
 * frames tried here.
 */
namespace Brenvale.Game.Tests.Net;

public class EnvelopeTests
{
    [Fact]
    public void The_outgoing_envelope_has_its_three_members_in_order_with_the_number_as_a_string() =>
        Assert.Equal(
            "{\"msgid\":\"lgn\", \"cseq\":\"1\", \"data\":{}}",
            WebScoketControl.Pack("lgn", 1, JsonNode.NewObject())
        );

    /// <summary>
    /// The second row mixes a bare cseq 5 with a quoted code 99, and both read as integers; in the
    /// third, the unreadable "oops" gives 0 just as absent members do.
    /// </summary>
    [Theory]
    [InlineData("{\"msgid\":\"qac\",\"cseq\":\"7\",\"sseq\":3}", "qac", 7, 3, 0)]
    [InlineData(
        "{\"msgid\":\"x\",\"cseq\":5,\"code\":\"99\",\"data\":{\"a\":\"1\"}}",
        "x",
        5,
        0,
        99
    )]
    [InlineData("{\"cseq\":\"oops\"}", "", 0, 0, 0)]
    public void An_answer_reads_missing_numbers_as_0_and_a_missing_body_as_empty(
        string frame,
        string msgid,
        int cseq,
        int sseq,
        int code
    )
    {
        var ack = WebScoketControl.UnPack(frame)!;
        Assert.Equal((msgid, cseq, sseq, code), (ack.msgId, ack.cseq, ack.sseq, ack.code));
        Assert.True(ack.msgData.IsObject);
    }

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("not json")]
    public void A_frame_that_is_not_an_object_is_dropped(string frame) =>
        Assert.Null(WebScoketControl.UnPack(frame));
}
