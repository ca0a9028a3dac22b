using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Physics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Balls;

// The pointer: a press on the shooter swaps, a press on another gun marker moves the shooter
// there, any other press aims while held and fires on release. Space and the right button swap.
// Between presses the shooter faces the pointer as it moves over the playfield (a desktop
// player sees where the next shot goes before clicking); the interface neither turns it nor
// takes a shot: a press there never aims and a release there never fires.
public sealed partial class PlayerControl
{
    /// <summary>How far the shooter may stand from the centre in line mode.</summary>
    public const float LineLimitX = 6.8f;

    /// <summary>z of the shooter in line mode.</summary>
    public const float LineZ = -10f;

    private static readonly int PlayerPositionMask = 1 << GameLayers.PlayerPosition;

    protected override void Update()
    {
        var pointer = Input.mousePosition;
        bool pointerMoved = Input.pointerMoved;
        bool overUI = EventSystem.IsPointerOverUI();
        if (Input.touchCount > 0 && (Input.GetMouseButtonDown(0) || pointerMoved) && overUI) return;

        RollHeldBalls();
        SpinDelayBomb();
        UpdateAimGuide();
        if (PetTweening()) return;

        if (Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(1)) SwitchBall();

        if (Input.GetMouseButtonDown(0))
        {
            bool consumed = PressOnMarkers(pointer);
            mouseDown = !consumed && !PetTweening();
        }
        if (Input.GetMouseButton(0) && mouseDown)
        {
            SetDirection(PointerWorld(pointer));
            if (onLine) transform.rotation = Quaternion.Identity;
        }
        else if (pointerMoved && !overUI && !Input.GetMouseButton(0)) FacePointer(pointer);
        if (Input.GetMouseButtonUp(0) && mouseDown)
        {
            if (overUI) mouseDown = false;
            else Release(pointer);
        }
    }

    /// <summary>Turns the ready shooter towards a pointer hovering over the playfield (not in line mode, which shoots straight).</summary>
    private void FacePointer(Vector3 pointer)
    {
        if (!canFire || onLine || StateBlocksRelease(State)) return;
        SetDirection(PointerWorld(pointer));
    }

    /// <summary>Turns the shooter to face <paramref name="target"/> (0° = up, clockwise negative).</summary>
    public void SetDirection(Vector3 target)
    {
        var v = target - transform.position;
        if (v.X == 0f && v.Y == 0f) return;
        transform.rotation = Mathf.FromEuler(0f, 0f, 360f - MathF.Atan2(v.X, v.Y) * 57.29578f);
    }

    private void Release(Vector3 pointer)
    {
        mouseDown = false;
        touchPosition = PointerWorld(pointer);
        if (onLine)
        {
            float x = Math.Clamp(touchPosition.X, -LineLimitX, LineLimitX);
            transform.position = new Vector3(x, transform.position.Y, LineZ);
            touchPosition = new Vector3(x, 0f, 0f);
        }
        var direction = touchPosition - transform.position;
        if (StateBlocksRelease(State) || !canFire || TutorialGuiding() || PetTweening()) return;
        TryShoot(direction);
    }

    /// <summary>
    /// What a press hits on the gun-marker layer: the shooter itself swaps; another marker moves
    /// the shooter there (a line marker starts line mode at the pointer's x). True when the press
    /// is used up and must not aim.
    /// </summary>
    private bool PressOnMarkers(Vector3 pointer)
    {
        if (!Physics.RaycastFromCamera(pointer, out var hit, Physics.DefaultRayLength, PlayerPositionMask)) return false;
        var go = hit.gameObject!;
        if (go.transform.parent?.name == PlayerName)
        {
            SwitchBall();
            return true;
        }
        var marker = go.transform.position;
        var here = transform.position;
        float dx = marker.X - here.X, dy = marker.Y - here.Y;
        if (dx * dx + dy * dy < 1e-6f) return false;
        if (!go.name.Contains("line", StringComparison.OrdinalIgnoreCase))
        {
            transform.position = marker;
            onLine = false;
            return true;
        }
        if (onLine) return false;
        transform.position = new Vector3(PointerWorld(pointer).X, marker.Y, LineZ);
        onLine = true;
        transform.rotation = Quaternion.Identity;
        return true;
    }

    /// <summary>The pointer's point in the world (on the camera's plane).</summary>
    public static Vector3 PointerWorld(Vector3 screen)
    {
        var cam = Camera.main;
        return cam is null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
    }
}
