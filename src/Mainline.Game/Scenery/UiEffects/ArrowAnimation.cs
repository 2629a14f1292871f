using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Animates an arrow by cycling its look: material slot <see cref="Matirial_POS"/> of its renderer steps
/// through <see cref="NEW_Matirial"/>, one entry every 0.2 seconds, round and round.
/// </summary>
public sealed class ArrowAnimation : Behaviour
{
    const string CycleCall = "NextMaterial";
    const float StepSeconds = 0.2f;

    public Material?[] NEW_Matirial = [];
    public int Matirial_POS = 1;

    int _index;

    protected override void Start() => Show();

    // Keeps cycling after the arrow has been hidden and shown again.
    protected override void OnEnable()
    {
        CancelInvoke(CycleCall);
        InvokeRepeating(CycleCall, StepSeconds, StepSeconds, Advance);
    }

    protected override void Update() => Show();

    void Advance()
    {
        _index++;
        if (_index >= NEW_Matirial.Length) _index = 0;
    }

    void Show()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null || _index >= NEW_Matirial.Length || NEW_Matirial[_index] is not { } material) return;
        if ((uint)Matirial_POS >= (uint)renderer.materials.Count) return;
        renderer.materials[Matirial_POS] = material;
    }
}
