namespace Brenvale.Game;

/// <summary>The bridge class the Android layer calls by name; it reaches whatever native side is installed.</summary>
public static class GameJavaHelper
{
    /// <summary>The installed native side; with none the game is not on a phone and nothing is sent.</summary>
    public static INativeBridge? Native { get; private set; }

    public static void Install(INativeBridge? native) => Native = native;

    public static bool IsAndroid => Native != null;

    public static void CallStatic(string method, object[] args) => Native?.Call(method, args);

    public static bool CallStaticBool(string method) => Native?.Query(method) ?? false;
}
