namespace Brenvale.Game;

/// <summary>Shakes an object for a moment, then holds it at its rest position.</summary>
public class GameObjShake : Component
{
    public Transform? camTransform;

    /// <summary>Seconds of shaking left.</summary>
    public float shake;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;

    /// <summary>Amplitude factor of the offsets.</summary>
    public float frame = 1f;
    public Vector3 originalPos;

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable() => originalPos = camTransform!.LocalPosition;

    public void BeginShake(float duration)
    {
        shake = duration;
        originalPos = camTransform!.LocalPosition;
    }

    protected override void Update()
    {
        if (camTransform == null)
            return;
        if (shake > 0)
        {
            camTransform.LocalPosition =
                originalPos
                + new Vector3(Rng.Value * shakeAmount - 1, Rng.Value * shakeAmount - 1, 0) * frame;
            shake -= Time.DeltaTime * decreaseFactor;
            return;
        }
        shake = 0;
        camTransform.LocalPosition = originalPos;
    }
}
