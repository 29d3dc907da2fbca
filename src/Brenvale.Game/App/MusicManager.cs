using System.Collections;
using System.Globalization;
using Brenvale.Engine.Audio;

namespace Brenvale.Game;

/// <summary>The game's background music, chosen by scene, and its one-shot sounds, with the sound and music switches.</summary>
public static class MusicManager
{
    /// <summary>Carries the music; lives across scene loads.</summary>
    public static SceneObject? gameMusicController;

    /// <summary>Carries the one-shot sounds; lives across scene loads.</summary>
    public static SceneObject? gameSoundController;

    public static bool isSoundEnable = true;
    public static bool isMusicEnable = true;

    /// <summary>The music tracks by index.</summary>
    public static readonly string[] clip =
    [
        "sound/UiGMG",
        "sound/forest",
        "sound/sportground",
        "sound/seaBG",
        "sound/summer",
        "sound/autumn",
        "sound/winter",
    ];

    /// <summary>The track last selected while music was on.</summary>
    public static int curClipIndex;

    /// <summary>The background music's source: the mixer's one music loop, which a new track replaces.</summary>
    static Mixer _backMusicSource => Mixer.Main;

    /// <summary>The one-shot source: the sounds it is playing now, which may overlap; stopping it silences them all.</summary>
    static readonly List<Voice> _SoundSource = [];

    /// <summary>The path of the music playing now, or null.</summary>
    public static string? PlayingMusic { get; private set; }

    /// <summary>Every path played as a one-shot, newest last; tests read it to hear what the player heard.</summary>
    public static readonly List<string> Played = [];

    const float MusicFade = 0.4f;

    static readonly int[] sceneTrack = [0, 1, 0, 1, 3, 2, 4, 5, 6, 4];

    static readonly Dictionary<SoundEvent, string> clips = new()
    {
        [SoundEvent.back] = "back",
        [SoundEvent.clickBtn] = "botton",
        [SoundEvent.classicMatchFinish] = "findfinish",
        [SoundEvent.classicMatching] = "findopponent",
        [SoundEvent.classicMatchBegin] = "findingbegin",
        [SoundEvent.borderFlyIn] = "jump-back",
        [SoundEvent.borderFlyOut] = "jump-to",
        [SoundEvent.reward] = "reward",
        [SoundEvent.finishAndWin] = "piglevelwin",
        [SoundEvent.finish] = "finish",
        [SoundEvent.finishAndLose] = "lose",
        [SoundEvent.compeleteOnmeMission] = "win_1",
        [SoundEvent.compeleteAllMissions] = "completetask",
        [SoundEvent.winTrainCup] = "cupwin",
        [SoundEvent.classicCupAppear] = "cupappear",
        [SoundEvent.classicCupCollect] = "cupcollect",
        [SoundEvent.classicWin] = "you_win_male",
        [SoundEvent.classicLose] = "you_lose_male",
        [SoundEvent.collectACoin] = "Coin",
        [SoundEvent.goNextSence] = "bottonA",
        [SoundEvent.backNextSence] = "bottonB",
        [SoundEvent.sliderItem] = "Slide",
        [SoundEvent.ready] = "ready",
        [SoundEvent.go] = "go",
        [SoundEvent.arrowShot] = "Arrow Shot",
        [SoundEvent.arrowShotPerf] = "Arrow Shot2",
        [SoundEvent.clickPanel] = "click_1",
        [SoundEvent.clickItem] = "click_2",
        [SoundEvent.sale] = "sale",
        [SoundEvent.speedUp] = "moveQuickly",
        [SoundEvent.niceShoot2] = "back",
        [SoundEvent.missTarget] = "shootmiss",
        [SoundEvent.failfinish] = "failfinish",
        [SoundEvent.applause] = "applause",
        [SoundEvent.huanhu] = "huanhu",
        [SoundEvent.heartbeat] = "heartbeat",
        [SoundEvent.cutdown] = "cutdown",
        [SoundEvent.unlock] = "unlock",
        [SoundEvent.excting] = "excting",
        [SoundEvent.hitBalloon] = "hitBallon",
        [SoundEvent.hitError] = "hitError",
        [SoundEvent.hitBoli] = "hitBoli",
        [SoundEvent.changegift] = "changegift",
        [SoundEvent.hitGround] = "hitGround",
        [SoundEvent.bear] = "bear",
        [SoundEvent.pig] = "pig",
        [SoundEvent.rabbit] = "rabbit",
        [SoundEvent.chicken] = "chicken",
        [SoundEvent.eagle] = "eagle",
        [SoundEvent.fruitShot] = "fruitShot",
        [SoundEvent.smallFruitShot] = "smallFruitShot",
        [SoundEvent.ban] = "ban",
        [SoundEvent.arrive] = "arrive",
        [SoundEvent.leagueUpdate] = "leagueUpdate",
        [SoundEvent.leagueRankup] = "leaguerankup",
        [SoundEvent.openchest] = "chestopen",
        [SoundEvent.threestars] = "back",
        [SoundEvent.showFace] = "Plop",
        [SoundEvent.drawcard] = "drawcard",
        [SoundEvent.chestappear] = "chestappear",
        [SoundEvent.cardlevup] = "leaguerankup",
        [SoundEvent.spin] = "spin",
    };

    /// <summary>Sets up sound at the cold start: the switches from the store and the menu track.</summary>
    public static void InitSoundInfo()
    {
        if (gameMusicController != null && gameSoundController != null)
            return;
        gameMusicController = new SceneObject("GameMusicController");
        SceneObject.DontDestroyOnLoad(gameMusicController);
        gameSoundController = new SceneObject("GameSoundController");
        SceneObject.DontDestroyOnLoad(gameSoundController);
        if (!Mixer.Main.Sounds.Contains(clip[0]))
            GameSounds.RegisterWith(Mixer.Main);
        isSoundEnable = Prefs.GetInt(PrefKeys.IsSoundEnable, 1) != 0;
        isMusicEnable = Prefs.GetInt(PrefKeys.IsMusicEnable, 1) != 0;
        curClipIndex = 0;
        PlayBGM(0);
    }

    /// <summary>Plays the track of a scene: 0 for the menus, 1 to 9 for the venues.</summary>
    public static void PlayBGM(int senceid)
    {
        if (senceid < 0 || senceid >= sceneTrack.Length)
            return;
        PlayMusic(sceneTrack[senceid]);
    }

    /// <summary>
    /// Starts making the track of a scene on a worker thread, so that playing it as the scene comes in does not hold
    /// up that frame; a track already made, or being made, is left as it is.
    /// </summary>
    public static void PrepareBGM(int senceid)
    {
        if (!isMusicEnable || senceid < 0 || senceid >= sceneTrack.Length)
            return;
        var path = clip[sceneTrack[senceid]];
        var sounds = Mixer.Main.Sounds;
        _ = Task.Run(() => sounds.TryGet(path, out _));
    }

    /// <summary>Plays a track from its start; while music is off nothing happens and the track is not remembered.</summary>
    public static void PlayMusic(int index)
    {
        if (!isMusicEnable)
            return;
        if (index < 0 || index >= clip.Length)
            return;
        curClipIndex = index;
        if (!Mixer.Main.Sounds.TryGet(clip[index], out var track))
            return;
        // Stopping first makes the same track start again from its beginning.
        _backMusicSource.StopMusic(MusicFade);
        _backMusicSource.PlayMusic(track, MusicFade);
        PlayingMusic = clip[index];
    }

    public static void StopMusic()
    {
        _backMusicSource.StopMusic(MusicFade);
        PlayingMusic = null;
    }

    /// <summary>One-shots played since the process started, heard or not: a tap's sound is told by its change.</summary>
    public static long PlayedTotal { get; private set; }

    public static void PlaySound(string soundPath)
    {
        if (!isSoundEnable)
            return;
        PlayedTotal++;
        Played.Add(soundPath);
        if (Played.Count > 200)
            Played.RemoveAt(0);
        _SoundSource.RemoveAll(v => !v.IsPlaying);
        if (Mixer.Main.Play(soundPath) is { } voice)
            _SoundSource.Add(voice);
    }

    /// <summary>Silences every one-shot playing.</summary>
    public static void StopSound()
    {
        foreach (var v in _SoundSource)
            v.Stop(Mixer.DeclickSeconds);
        _SoundSource.Clear();
    }

    public static void PlaySoundWithEvent(SoundEvent type, int condData = 0)
    {
        if (!isSoundEnable)
            return;
        PlaySound("sound/" + ClipOf(type, condData));
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then plays the event.</summary>
    public static IEnumerator PlaySoundWithEvent(float delay, SoundEvent type, int condData)
    {
        yield return Wait.Seconds(delay);
        PlaySoundWithEvent(type, condData);
    }

    /// <summary>The clip an event plays; a ring score names its own rising call.</summary>
    public static string ClipOf(SoundEvent type, int condData = 0)
    {
        if (type == SoundEvent.getArrowPoints)
            return "point" + condData.ToString(CultureInfo.InvariantCulture) + "_male";
        if (type == SoundEvent.niceShoot)
            return Rng.Range(0, 2) == 0 ? "niceshoot" : "niceshoot2";
        return clips.TryGetValue(type, out var name) ? name : "back";
    }

    public static void ChangeSoundEnable()
    {
        if (isSoundEnable)
            StopSound();
        isSoundEnable = !isSoundEnable;
        Prefs.SetInt(PrefKeys.IsSoundEnable, isSoundEnable ? 1 : 0);
        Prefs.Save();
    }

    public static void ChangeMusicEnable()
    {
        isMusicEnable = !isMusicEnable;
        if (isMusicEnable)
        {
            PlayMusic(curClipIndex);
            Prefs.SetInt(PrefKeys.IsMusicEnable, 1);
        }
        else
        {
            StopMusic();
            Prefs.SetInt(PrefKeys.IsMusicEnable, 0);
        }
        Prefs.Save();
    }
}
