using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stock notice pop-up with one line of text.</summary>
public class FailNotice : BorderBase
{
    public Text? txtNotice;

    public void SetNotice(string text)
    {
        if (txtNotice != null)
            txtNotice.Value = text;
    }
}
