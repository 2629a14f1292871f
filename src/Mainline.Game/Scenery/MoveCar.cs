using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>A road vehicle driving to and fro along its own forward axis at 7 units a second, turning back every 30 seconds.</summary>
public sealed class MoveCar : Behaviour
{
    const string TurnRoutine = "TurnBack";
    const float Speed = 7f;
    const float LegSeconds = 30f;

    public bool Move = true;

    bool _forward = true;
    float _scaleZ;

    protected override void Start()
    {
        _scaleZ = transform.localScale.Z;
        StartRoutine(TurnRoutine, TurnBack());
    }

    protected override void Update()
    {
        if (!Move) return;
        float way = _forward ? 1f : -1f;
        transform.Translate(new Vector3(0f, 0f, way * Speed * Time.deltaTime));
        var scale = transform.localScale;
        transform.localScale = new Vector3(scale.X, scale.Y, way * _scaleZ);
    }

    IEnumerator<Wait> TurnBack()
    {
        while (true)
        {
            yield return Wait.Seconds(LegSeconds);
            _forward = !_forward;
        }
    }
}
