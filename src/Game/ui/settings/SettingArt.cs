/*
 * Draws the round settings switch from simple shapes and connects it to a SpriteButton. Switch
 * makes the face, lets the caller's callback draw the icon, then lays the cross over it. Speaker
 * and Phone fit that callback and are both put together with Piece. A new switch has the "on"
 * look, so its user must call Change with the real state.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The settings screens' switches: a round button, green with its icon while on, grey and crossed out while off.</summary>
public static class SettingArt
{
    public const float SwitchSize = 150f;

    public static SpriteButton Switch(Transform parent, Vector2 at, Action<Transform> icon)
    {
        var face = HudArt.RoundButton("Switch", parent, HudArt.Disc("#9CCC65", "#33691E", 7f, "#F1F8E9"), SwitchSize);
        face.Rect().AnchoredPosition = at;
        icon(face.Transform);
        // Reuses a SpriteButton already on the face, so that two never drive the same image.
        var sprite = face.GetComponent<SpriteButton>() ?? face.GameObject.AddComponent<SpriteButton>();
        sprite.button = face;
        // Becomes null if the button's target graphic is not an Image.
        sprite.image = face.TargetGraphic as Image;
        sprite.enableSprite = HudArt.Disc("#9CCC65", "#33691E", 7f, "#F1F8E9");
        sprite.disableSprite = HudArt.Disc("#BDBDBD", "#616161", 7f, "#EEEEEE");
        var cross = UIFactory.Image("Off", face.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#E53935"), 120f, 14f);
        cross.RectTransform.RotationZ = -45f;
        cross.RaycastTarget = false;
        // Hidden to agree with the green face the switch starts with.
        cross.GameObject.SetActive(false);
        sprite.offMark = cross.GameObject;
        return sprite;
    }

    /// <summary>A loudspeaker: a box and a cone.</summary>
    public static void Speaker(Transform face)
    {
        Piece(face, 28f, 40f, new Vector2(-22f, 0f), 0f);
        Piece(face, 30f, 70f, new Vector2(2f, 0f), 0f);
        Piece(face, 8f, 36f, new Vector2(34f, 0f), 0f);
    }

    /// <summary>A phone with two shake marks.</summary>
    public static void Phone(Transform face)
    {
        Piece(face, 46f, 80f, Vector2.Zero, 0f);
        Piece(face, 8f, 40f, new Vector2(-40f, 0f), 0f);
        Piece(face, 8f, 40f, new Vector2(40f, 0f), 0f);
    }

    /// <summary>
    /// Offsets count from the face's centre, and raycasts are off so that the icon does not take
    /// the button's touches.
    /// </summary>
    private static void Piece(Transform face, float width, float height, Vector2 at, float rotation)
    {
        var piece = UIFactory.Image("Icon", face, BuiltinSprites.RoundedRect(6f), Color.White, width, height);
        piece.RectTransform.AnchoredPosition = at;
        piece.RectTransform.RotationZ = rotation;
        piece.RaycastTarget = false;
    }
}
