using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Game.Motion;

namespace Mainline.Game.Scenery;

/// <summary>A level crossing's approach trigger: the train arriving plays the barriers' lower-and-raise clip.</summary>
public sealed class Crossing_animation : Behaviour
{
    public Animation? Crossing_Ani_Obj;
    public Animation? Crossing_Ani_Obj2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other)) return;
        Crossing_Ani_Obj?.Play();
        Crossing_Ani_Obj2?.Play();
    }
}
