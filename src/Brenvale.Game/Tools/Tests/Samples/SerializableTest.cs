/*
 * Runs once on start and puts three kinds of sample data through the table writer, each list
 * wrapped in a SerializableList.
 */
namespace Brenvale.Game;

/// <summary>Writes sample records with the table writer and logs them; the enemy list goes to "Conf/testjson.txt".</summary>
public sealed class SerializableTest : Component
{
    protected override void Start()
    {
        var levels = JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");
        Log.Info(LevelTableJson.Serialize(new SerializableList<GameLevData>(levels)));

        var enemies = new List<Enemy>
        {
            new("enemy1", ["skill1"]),
            new("enemy2", ["skill1", "skill2"]),
        };
        // Each skill text is filled from s1 before the whole list is serialised below; done later,
        // the written records would still hold the empty default.
        foreach (var e in enemies)
            e.skill = LevelTableJson.Serialize(e.s1);
        var text = LevelTableJson.Serialize(new SerializableList<Enemy>(enemies));
        // A null result means the write succeeded and the text is logged; otherwise the returned
        // error is logged in its place.
        var error = LevelTableFile.Replace(
            LevelTableFile.PathOf("/Resources/Conf/testjson.txt"),
            text
        );
        Log.Info(error == null ? text : "testjson not written: " + error);

        var samples = new List<TesClassSerializable>
        {
            new("sample1", 1, 1, GameTargetType.RequireSocre),
            new("sample2", 2, 2, GameTargetType.HitBullEye),
        };
        Log.Info(LevelTableJson.Serialize(samples[0]));
        Log.Info(LevelTableJson.Serialize(new SerializableList<TesClassSerializable>(samples)));
    }
}
