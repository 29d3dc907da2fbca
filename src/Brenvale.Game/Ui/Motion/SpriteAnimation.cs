/*
 * Steps an Image through a list of sprites at a set rate. An InitSpriteFrame overload supplies the
 * image, frames and rate, play starts the run, and Update then advances countFrame, from which the
 * shown curFrame is derived. A looping run with an interval hides the object after each pass and
 * schedules play to show it again, whereas a single run ends on its last sprite.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A flip-book effect on an image: a glow sweeping over a button, a target mark, a spinner.</summary>
public class SpriteAnimation : Component
{
    public Image? imgSource;
    public List<Sprite> spriteFrame = [];
    public SceneObject? obj;
    public float fps = 20;
    public int curFrame;

    /// <summary>Seconds since the last frame step.</summary>
    public float delta;

    /// <summary>Frame steps since the last stop.</summary>
    public int countFrame;

    /// <summary>Seconds hidden between two passes of a looping animation; 0 for none.</summary>
    public float interval;
    public bool isPlaying;
    public bool isLoop;

    public void InitSpriteFrame(string path, string name, int count, bool loop, int setfps)
    {
        countFrame = 0;
        curFrame = 0;
        delta = 0;
        imgSource = GetComponent<Image>();
        obj = SceneObject;
        fps = setfps;
        isLoop = loop;
        spriteFrame = SpriteFrameManager.InitSpriteFrame(path, name, count);
    }

    /// <summary>Uses a shared frame list, not a copy.</summary>
    public void InitSpriteFrame(List<Sprite> spriteFrames, bool loop, int setfps, float intrvl)
    {
        imgSource = GetComponent<Image>();
        obj = SceneObject;
        spriteFrame = spriteFrames;
        fps = setfps;
        isLoop = loop;
        interval = intrvl;
    }

    public void play()
    {
        InertWatch.Current?.FramesStarted(this);
        SceneObject.SetActive(true);
        isPlaying = true;
        curFrame = 0;
    }

    public void stop()
    {
        // Drops a replay still waiting out the interval, which would otherwise show the object
        // again.
        CancelInvoke(play);
        stopForNextLoop();
    }

    public void stopForNextLoop()
    {
        isPlaying = false;
        curFrame = 0;
        countFrame = 0;
        SceneObject.SetActive(false);
    }

    public void pause() => isPlaying = false;

    public void resume() => isPlaying = true;

    public int GetFrameCount() => curFrame;

    public void SetSprite(int index)
    {
        if (imgSource != null && index >= 0 && index < spriteFrame.Count)
            imgSource.Sprite = spriteFrame[index];
    }

    protected override void Update()
    {
        if (!isPlaying || spriteFrame.Count == 0)
            return;
        delta += Time.DeltaTime;
        // At most one step per update, with surplus time dropped: at 20 fps a step needs more than
        // 0.05 s, so slow updates stretch the animation instead of skipping frames.
        if (delta > 1f / fps)
        {
            delta = 0;
            countFrame++;
            if (countFrame >= spriteFrame.Count)
            {
                if (!isLoop)
                {
                    // The object stays active with the last sprite on its image.
                    isPlaying = false;
                    return;
                }
                if (interval > 0)
                {
                    stopForNextLoop();
                    Invoke(play, interval);
                    return;
                }
            }
            // countFrame keeps growing over loops without an interval: with 10 frames, step 23
            // shows frame 3.
            curFrame = countFrame % spriteFrame.Count;
        }
        SetSprite(curFrame);
    }
}
