/*
 * Looks up the element's Image once at start, then re-reads the level number every frame, so the
 * picture follows a level change.
 */
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>Shows the picture of the level's train: entry <see cref="GameManager.levelNo"/> of <see cref="Train_Engine_IMG"/>.</summary>
public sealed class Train_Img : Behaviour
{
    public string?[] Train_Engine_IMG = [];

    Image? _image;

    protected override void Start()
    {
        _image = GetComponent<Image>();
        Show();
    }

    protected override void Update() => Show();

    void Show()
    {
        int level = GameManager.levelNo;
        // As uint a negative level turns huge and fails too; a null entry leaves the current
        // sprite.
        if (_image == null || (uint)level >= (uint)Train_Engine_IMG.Length || Train_Engine_IMG[level] is not { } picture) return;
        _image.sprite = picture;
    }
}
