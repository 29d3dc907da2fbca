using System.Collections;
using System.Reflection;
using System.Text;
using Brenvale.Protocol;
using ProtoBuf;

namespace Brenvale.Game.Tests.Net;

/// <summary>
/// Seeded damage to valid frames, as a broken or hostile peer sends them: flipped bits, cut or lengthened ends, wrong
/// length fields, bytes replaced, and JSON whose values change type or size.
/// </summary>
public sealed class Mutator(int seed)
{
    public Random Rng { get; } = new(seed);

    /// <summary>The share of <see cref="Frame"/>s whose framing itself is damaged, which a peer answers by closing.</summary>
    public double FramingDamage { get; init; } = 0.2;

    public T Pick<T>(IReadOnlyList<T> items) => items[Rng.Next(items.Count)];

    /// <summary>One to three kinds of damage to a byte string.</summary>
    public byte[] Bytes(byte[] valid)
    {
        var b = new List<byte>(valid);
        for (var n = Rng.Next(1, 4); n > 0; n--)
        {
            switch (Rng.Next(7))
            {
                case 0 when b.Count > 0:
                    for (var k = Rng.Next(1, 5); k > 0; k--)
                        b[Rng.Next(b.Count)] ^= (byte)(1 << Rng.Next(8));
                    break;
                case 1 when b.Count > 0:
                    var cut = Rng.Next(b.Count);
                    b.RemoveRange(cut, b.Count - cut);
                    break;
                case 2:
                    b.InsertRange(Rng.Next(b.Count + 1), Random(Rng.Next(1, 40)));
                    break;
                case 3 when b.Count > 0:
                    b[Rng.Next(b.Count)] = Pick<byte>([0, 0x7F, 0x80, 0xFF, 0x0A, 0x12]);
                    break;
                case 4 when b.Count > 1:
                    var at = Rng.Next(b.Count - 1);
                    b.InsertRange(at, b.GetRange(at, Rng.Next(1, b.Count - at)));
                    break;
                case 5:
                    // A length-delimited field that announces far more than follows.
                    b.InsertRange(
                        Rng.Next(b.Count + 1),
                        [(byte)(Rng.Next(1, 16) << 3 | 2), 0xFF, 0xFF, 0xFF, 0xFF, 0x0F]
                    );
                    break;
                default:
                    b = [.. Random(Rng.Next(0, 64))];
                    break;
            }
        }
        return [.. b];
    }

    byte[] Random(int length)
    {
        var bytes = new byte[length];
        Rng.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// A damaged room frame: mostly a well-framed message whose record, id, flags or sequence number is damaged, so that
    /// it reaches the code that reads it; otherwise the framed bytes themselves, header and length included.
    /// </summary>
    public byte[] Frame(GameMsgType type, ushort msgId, byte[] body)
    {
        var msg = new Message
        {
            msgType = type,
            msgId = msgId,
            data = body,
        };
        if (Rng.NextDouble() < FramingDamage)
            return Bytes(TCPPackage.Frame(PacketType.Data, msg));
        switch (Rng.Next(8))
        {
            case < 5:
                msg.data = Bytes(body);
                break;
            case 5:
                msg.msgId = (ushort)Rng.Next(0, 2100);
                break;
            case 6:
                msg.isErr = true;
                msg.seq = (uint)Rng.Next();
                msg.data = Rng.Next(2) == 0 ? body : Bytes(body);
                break;
            default:
                msg.msgType = (GameMsgType)Rng.Next(0, 8);
                break;
        }
        return TCPPackage.Frame(PacketType.Data, msg);
    }

    /// <summary>A damaged JSON text: its characters, or its values replaced by others of any type or size.</summary>
    public string Json(string valid)
    {
        switch (Rng.Next(4))
        {
            case 0:
                return Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(valid)));
            case 1:
                return valid[..Rng.Next(valid.Length + 1)];
            default:
                var node = System.Text.Json.Nodes.JsonNode.Parse(valid);
                for (var n = Rng.Next(1, 4); n > 0; n--)
                    node = Replace(node, 0);
                return node?.ToJsonString() ?? "null";
        }
    }

    System.Text.Json.Nodes.JsonNode? Replace(System.Text.Json.Nodes.JsonNode? node, int depth)
    {
        if (node is System.Text.Json.Nodes.JsonObject o && o.Count > 0 && Rng.Next(4) != 0)
        {
            var key = o.ElementAt(Rng.Next(o.Count)).Key;
            var value = o[key];
            o.Remove(key);
            if (Rng.Next(6) != 0)
                o[key] = Replace(value?.DeepClone(), depth + 1);
            return o;
        }
        if (node is System.Text.Json.Nodes.JsonArray a && a.Count > 0 && Rng.Next(4) != 0)
        {
            var i = Rng.Next(a.Count);
            var value = a[i]?.DeepClone();
            a.RemoveAt(i);
            a.Insert(i, Replace(value, depth + 1));
            return a;
        }
        return Rng.Next(12) switch
        {
            0 => null,
            1 => "",
            2 => "-1",
            3 => "99999999999999999999",
            4 => -2147483648,
            5 => 1e308,
            6 => "NaN",
            7 => new System.Text.Json.Nodes.JsonArray(
                "1",
                null,
                new System.Text.Json.Nodes.JsonObject()
            ),
            8 => new System.Text.Json.Nodes.JsonObject { ["x"] = "[ \"1\", \"2\"" },
            9 => "[ \"3\", \"-7\", \"x\" ]",
            10 => true,
            _ => new string('9', Rng.Next(1, 400)),
        };
    }

    /// <summary>A record of <paramref name="type"/> with every field set to a small plausible value.</summary>
    public object Record(Type type, ulong roomId, int depth = 0)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.CanWrite && p.GetCustomAttribute<ProtoMemberAttribute>() != null)
                p.SetValue(record, Value(p.PropertyType, p.Name, roomId, depth));
        return record;
    }

    object? Value(Type t, string name, ulong roomId, int depth)
    {
        if (name == "RoomId")
            return Convert.ChangeType(roomId, t);
        if (t == typeof(int))
            return Rng.Next(0, 9);
        if (t == typeof(uint) || t == typeof(long) || t == typeof(ulong))
            return Convert.ChangeType(Rng.Next(0, 9), t);
        if (t == typeof(float))
            return (float)(Rng.NextDouble() * 2 - 1);
        if (t == typeof(double))
            return Rng.NextDouble();
        if (t == typeof(bool))
            return Rng.Next(2) == 0;
        if (t == typeof(string))
            return "a" + Rng.Next(100);
        if (t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)))
        {
            var item = t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
            if (depth < 2)
                for (var i = Rng.Next(0, 6); i > 0; i--)
                    if (Value(item, "", roomId, depth + 1) is { } v)
                        list.Add(v);
            if (!t.IsArray)
                return list;
            var array = Array.CreateInstance(item, list.Count);
            list.CopyTo(array, 0);
            return array;
        }
        if (t.GetCustomAttribute<ProtoContractAttribute>() != null)
            return depth < 2 ? Record(t, roomId, depth + 1) : null;
        return null;
    }

    /// <summary>Every record type the room server and its clients speak.</summary>
    public static IReadOnlyList<Type> RecordTypes { get; } =
        typeof(Message)
            .Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<ProtoContractAttribute>() != null && !t.IsAbstract)
            .ToList();

    /// <summary>The bytes of a plausible record of a random type, with <paramref name="roomId"/> where it names a room.</summary>
    public byte[] AnyRecord(ulong roomId)
    {
        var type = Pick(RecordTypes);
        var record = Record(type, roomId);
        var marshal = typeof(ProtoCodec)
            .GetMethod(nameof(ProtoCodec.Marshal))!
            .MakeGenericMethod(type);
        return (byte[])marshal.Invoke(null, [record])!;
    }
}
