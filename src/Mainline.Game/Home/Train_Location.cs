using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Journey;

namespace Mainline.Game.Home;

/// <summary>
/// A marker that travels along a progress bar with the distance driven in the current journey. Its target is
/// refreshed once a second; it stands still until the first refresh.
/// </summary>
public sealed class Train_Location : Behaviour
{
    const string RefreshRoutine = "Refresh_Location";

    public RectTransform? Track_Slider;
    public float Move_Value;
    public float Total_KM;
    public float Current_Value;
    public float TEMP;
    public bool Loc;

    protected override void Start()
    {
        Total_KM = Station_Distance_Count.TOTAL_Dist;
        Measure();
        Loc = false;
        StartRoutine(RefreshRoutine, Refresh_Location());
    }

    protected override void Update()
    {
        if (!Loc || Track_Slider == null) return;
        float t = Math.Clamp(Time.deltaTime, 0f, 1f);
        Track_Slider.offsetMin = Vector2.Lerp(Track_Slider.offsetMin, new Vector2(-TEMP, 0f), t);
    }

    IEnumerator<Wait> Refresh_Location()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            Loc = true;
            Measure();
        }
    }

    // A journey of no length (none is being driven) leaves the marker at the start instead of at infinity.
    void Measure()
    {
        Current_Value = Total_KM > 0f ? Station_Distance_Count.Current_Dist_KM * Move_Value / Total_KM : 0f;
        TEMP = 2f * Current_Value;
    }
}
