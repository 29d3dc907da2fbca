using System.Globalization;
using System.Text;
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Small helpers shared across the game: sorting, geometry, grouped numbers and the diamond price of a wait.</summary>
public static class PublicFunction
{
    /// <summary>Sorts the elements from <paramref name="left"/> to <paramref name="right"/>, both included, ascending.</summary>
    public static void QSortListInt(List<int> list, int left, int right)
    {
        while (left < right)
        {
            var pivot = list[left];
            int i = left,
                j = right;
            do
            {
                while (i < j && list[j] >= pivot)
                    j--;
                list[i] = list[j];
                while (i < j && list[i] <= pivot)
                    i++;
                list[j] = list[i];
            } while (i < j);
            list[i] = pivot;
            QSortListInt(list, left, i - 1);
            left = i + 1;
        }
    }

    /// <summary>Sorts the whole list ascending by selection; the bounds are not used.</summary>
    public static void BubblingSortListInt(List<int> list, int left, int right)
    {
        for (var k = 0; k < list.Count; k++)
        {
            var smallest = k;
            for (var m = k + 1; m < list.Count; m++)
            {
                if (list[m] < list[smallest])
                    smallest = m;
            }
            (list[k], list[smallest]) = (list[smallest], list[k]);
        }
    }

    /// <summary>Degrees to radians.</summary>
    public static float GetArcValue(float angle) => angle * 3.1415927f / 180f;

    /// <summary>Where the line through <paramref name="point"/> along a unit <paramref name="direct"/> crosses the plane.</summary>
    public static Vector3 GetIntersectWithLineAndPlane(
        Vector3 point,
        Vector3 direct,
        Vector3 planeNormal,
        Vector3 planePoint
    )
    {
        var d = Vector3.Dot(planePoint - point, planeNormal) / Vector3.Dot(direct, planeNormal);
        return point + d * MathEx.Normalize(direct);
    }

    /// <summary>Where to put something seen by <paramref name="followCamera"/> so that it covers what
    /// <paramref name="targetsCamera"/> shows at <paramref name="pos"/>.</summary>
    public static Vector3 GetFollowPosWithDiffCamera(
        Vector3 pos,
        Camera targetsCamera,
        Camera followCamera
    ) => followCamera.ViewportToWorld(targetsCamera.WorldToViewport(pos));

    /// <summary>Groups the digits by thousands with commas; negative numbers are written plainly.</summary>
    public static string ConvertNumToScientific(int num)
    {
        var text = new StringBuilder();
        var a = num % 1000;
        if (num >= 1000)
        {
            num /= 1000;
            while (true)
            {
                text.Insert(0, a.ToString("D3", CultureInfo.InvariantCulture));
                text.Insert(0, ',');
                a = num % 1000;
                if (num < 1000)
                    break;
                num /= 1000;
            }
        }
        else if (num < 0)
        {
            a = num;
        }
        text.Insert(0, a.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>Diamonds to skip a wait: one for each started <see cref="GameConfig.timeConvertPerDimond"/> seconds.</summary>
    public static int TimeConverToDimonds(float seconds)
    {
        if (seconds <= 0)
            return 0;
        return (int)MathF.Ceiling(seconds / GameConfig.timeConvertPerDimond);
    }

    /// <summary>Whether the screen is as narrow as the design or narrower.</summary>
    public static bool IsWidthMatch() =>
        GameConfig.designResolution.X / GameConfig.designResolution.Y
        >= (float)Screen.PixelWidth / Screen.PixelHeight;
}
