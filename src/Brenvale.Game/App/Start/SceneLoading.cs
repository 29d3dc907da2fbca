/*
 * Shows the animated loading screen while the base class runs the load. Awake prepares the texts
 * before Start asks for the first caption, because DescManager throws until its Init has run.
 * ShowLoading then turns the sight and steps the dots by frame time.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The loading screen: a turning bow sight, the percentage and "Connecting" with its dots.</summary>
public class SceneLoading : LoadingManager
{
    public Text? txtConnect;
    public int connectCount;

    /// <summary>Seconds since the dots last changed.</summary>
    public float connectTime;

    protected override void Awake()
    {
        loadingTime = 3f;
        if (!GameDataManager.isGameInit)
        {
            SetScreenResolution();
            DescManager.GetInstance().Init();
        }
        else if (GameDataManager.isSettingLang)
            DescManager.GetInstance().Init();
    }

    protected override void Start()
    {
        connectCount = 0;
        connectTime = 0;
        if (txtConnect != null)
            txtConnect.Value = DescManager.GetInstance().GetLoadString(0);
        PreLoadLodingRes();
        StartProc();
    }

    protected override void Update() => LoadingUpdate();

    protected override void ShowLoading()
    {
        Spin(imgLoding2, -180f * Time.DeltaTime);
        connectTime += Time.DeltaTime;
        // connectCount keeps growing and the remainder folds it into the four captions: count 3
        // shows three dots, count 4 none.
        if (connectTime > 1f)
        {
            connectCount++;
            connectTime = 0;
            if (txtConnect != null)
                txtConnect.Value = DescManager.GetInstance().GetLoadString(connectCount % 4);
        }
    }
}
