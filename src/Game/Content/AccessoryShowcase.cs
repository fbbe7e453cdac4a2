// A close view of both fighters wearing one accessory, unarmed and a few steps apart, for the accessory sheet.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Content;

public static class AccessoryShowcase
{
    public const string SceneName = "accessories";
    /// Half the distance between the fighters, the view's half height and its centre. Units: world units.
    public const float HalfSpacing = 1.25f, CameraSize = 1.9f;
    public static readonly Vector2 CameraAt = new(0, 2.6f);
    /// A roster index that selects no weapon.
    const int NoWeapon = -1;

    public static void Build(Scene s, int accessory)
    {
        var state = PracticeScene.Setting(s, onePlayer: false, halfWidth: 5, cameraX: 0);
        state.AccesorieB = state.AccesorieR = accessory;
        state.weaponB = state.weaponR = NoWeapon;
        var (left, right) = PracticeScene.BuildSticks(s);
        StickmanRig.Build(s, red: false, new Vector2(-HalfSpacing, 0), state.skinColor, left, right);
        StickmanRig.Build(s, red: true, new Vector2(HalfSpacing, 0), state.skinColor2, left, right);
        WeaponsContent.Arm(s);
        var cam = s.rootObjects.First(o => o.name == ObjectNames.MainCamera);
        cam.transform.position = new Vector3(CameraAt, cam.transform.position.Z);
        cam.GetComponent<Camera>()!.orthographicSize = CameraSize;
    }
}
