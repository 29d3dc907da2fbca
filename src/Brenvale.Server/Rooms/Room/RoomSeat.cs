using System.Net;
using System.Security.Cryptography;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>One of a room's two places: the player sitting there, their connection and what the room waits for from them.</summary>
sealed class RoomSeat(int id, RoomLink link, RoomPlayer player)
{
    public int Id { get; } = id;
    public RoomLink? Link { get; set; } = link;

    /// <summary>A reconnection is taken only from the address the seat was first taken from.</summary>
    public IPAddress Address { get; } = link.Address;
    public RoomPlayer Player { get; } = player;

    /// <summary>
    /// The secret that takes this seat back after a dropped connection: sent to this seat's player alone, in the create or
    /// join answer, never listed or logged.
    /// </summary>
    public ulong Key { get; } = NewKey();

    static ulong NewKey()
    {
        ulong key;
        do key = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8));
        while (key == 0);
        return key;
    }

    public PendingSend? Pending { get; set; }
    public double LastResent { get; set; }

    /// <summary>Sent as soon as the seat sends <c>After</c> (a message that must follow another one).</summary>
    public List<(
        GameMsgId Id,
        byte[] Body,
        GameMsgId[] AnsweredBy,
        bool Owed,
        GameMsgId After
    )> Held { get; } = [];

    /// <summary>A leave notice that waits until this seat has had its end-of-match message.</summary>
    public (GameMsgId Id, byte[] Body)? HeldNotice { get; set; }

    public bool ClockRunning { get; set; }
    public bool GotEnter { get; set; }

    /// <summary>When <see cref="GotEnter"/> came, in the room's seconds.</summary>
    public double EnteredAt { get; set; }
    public bool GotReady { get; set; }
    public bool GotAimAck { get; set; }
    public bool GotShotAck { get; set; }
    public bool GotResultAck { get; set; }
    public bool GotSetAck { get; set; }
    public bool HadGameEnd { get; set; }
    public bool WantsRematch { get; set; }
    public bool ReadySinceStart { get; set; }
    public float MinWind { get; set; }
    public float MaxWind { get; set; }

    /// <summary>When a dropped seat was last heard from, for its reconnection window.</summary>
    public double HeardBeforeDrop { get; set; }

    public double LastHeard => Link?.LastHeard ?? HeardBeforeDrop;

    /// <summary>A reconnection that waits until the seat's old connection has closed or fallen silent.</summary>
    public (RoomLink Link, uint Seq, double Since)? Returning { get; set; }

    public void ClearTurnFlags()
    {
        GotReady = GotAimAck = GotShotAck = GotResultAck = false;
        Held.Clear();
    }
}
