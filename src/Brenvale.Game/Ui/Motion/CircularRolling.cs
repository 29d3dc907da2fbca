using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The strip of avatars that rolls while an opponent is being found.</summary>
public class CircularRolling : Component
{
    /// <summary>Its value 0 to 1 positions the strip.</summary>
    public Scrollbar? scrollbar;

    /// <summary>Seconds of one pass.</summary>
    public float lerfTime = 1.2f;
    public bool isRolling;

    /// <summary>The Classic stage screen; not used.</summary>
    public Component? classicSleceUI;

    /// <summary>Seconds rolled since the start.</summary>
    public float lastTime;
    public int itemCount;

    float Value
    {
        get => scrollbar?.Value ?? 0;
        set
        {
            if (scrollbar != null)
                scrollbar.Value = value;
        }
    }

    protected override void Start()
    {
        Value = 0;
        lastTime = 0;
    }

    public void StartRolling(int count)
    {
        isRolling = true;
        lastTime = 0;
        Value = 0;
        lerfTime = 1.2f;
        itemCount = count;
    }

    public void StopRolling()
    {
        isRolling = false;
        lastTime = 0;
        Value = 0;
        lerfTime = 1.2f;
    }

    protected override void Update()
    {
        if (isRolling)
            ScrollNotContinue();
    }

    /// <summary>Steps from avatar to avatar, back to the first after the last.</summary>
    public void ScrollNotContinue()
    {
        if (itemCount < 2)
            return;
        lastTime += Time.DeltaTime;
        int step = (int)(lastTime * (itemCount - 1) / lerfTime) % itemCount;
        Value = step / (float)(itemCount - 1);
    }

    /// <summary>A smooth roll that starts again at the end.</summary>
    public void ScrollContinue()
    {
        if (MathF.Abs(Value - 1) < 0.01f)
            Value = 0;
        Value += Time.DeltaTime / lerfTime;
    }
}
