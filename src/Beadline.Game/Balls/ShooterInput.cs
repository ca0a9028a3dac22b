using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Physics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Balls;

/// <summary>
/// The shooter's pointer, read once a frame: a press on the shooter swaps, a press on another gun
/// marker moves the shooter there, any other press aims while held and fires on release. Space
/// and the right button swap unless a panel is up. Between presses the shooter faces the pointer as it moves over the
/// playfield (a desktop player sees where the next shot goes before clicking); the interface
/// neither turns it nor takes a shot: a press there never aims and a release there never fires.
/// </summary>
internal sealed class ShooterInput(PlayerControl shooter)
{
    private static readonly int PlayerPositionMask = 1 << GameLayers.PlayerPosition;

    /// <summary>One frame of input; the held balls' looks are brought up to date on the way.</summary>
    public void Update()
    {
        var pointer = Input.mousePosition;
        bool pointerMoved = Input.pointerMoved;
        bool overUI = EventSystem.IsPointerOverUI();
        if (Input.touchCount > 0 && (Input.GetMouseButtonDown(0) || pointerMoved) && overUI) return;

        shooter.AnimateHeldBalls();
        if (PlayerControl.PetTweening()) return;

        if (SwapPressed(overUI)) shooter.SwitchBall();

        if (Input.GetMouseButtonDown(0))
        {
            bool consumed = PressOnMarkers(pointer);
            shooter.mouseDown = !consumed && !PlayerControl.PetTweening();
        }
        if (Input.GetMouseButton(0) && shooter.mouseDown)
        {
            shooter.SetDirection(PointerWorld(pointer));
            if (shooter.onLine) shooter.transform.rotation = Quaternion.Identity;
        }
        else if (pointerMoved && !overUI && !Input.GetMouseButton(0)) FacePointer(pointer);
        if (Input.GetMouseButtonUp(0) && shooter.mouseDown)
        {
            if (overUI) shooter.mouseDown = false;
            else Release(pointer);
        }
    }

    // Space or the right button swap, but never through a panel (pause, continue, lose, win) or the pause menu,
    // and never by a right click on the interface: those keys are meant for what is on top.
    private static bool SwapPressed(bool overUI)
    {
        if (PanelHost.IsPanelShown || PlayControls.get_instance() is { MenuOpen: true }) return false;
        return Input.GetKeyDown(KeyCode.Space) || (Input.GetMouseButtonDown(1) && !overUI);
    }

    /// <summary>Turns the ready shooter towards a pointer hovering over the playfield (not in line mode, which shoots straight).</summary>
    private void FacePointer(Vector3 pointer)
    {
        if (!shooter.canFire || shooter.onLine || PlayerControl.StateBlocksRelease(PlayerControl.State)) return;
        shooter.SetDirection(PointerWorld(pointer));
    }

    private void Release(Vector3 pointer)
    {
        var t = shooter.transform;
        shooter.mouseDown = false;
        shooter.touchPosition = PointerWorld(pointer);
        if (shooter.onLine)
        {
            float x = Math.Clamp(shooter.touchPosition.X, -PlayerControl.LineLimitX, PlayerControl.LineLimitX);
            t.position = new Vector3(x, t.position.Y, PlayerControl.LineZ);
            shooter.touchPosition = new Vector3(x, 0f, 0f);
        }
        var direction = shooter.touchPosition - t.position;
        if (PlayerControl.StateBlocksRelease(PlayerControl.State) || !shooter.canFire || PlayerControl.TutorialGuiding() || PlayerControl.PetTweening()) return;
        shooter.TryShoot(direction);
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
        if (go.transform.parent?.name == PlayerControl.PlayerName)
        {
            shooter.SwitchBall();
            return true;
        }
        var t = shooter.transform;
        var marker = go.transform.position;
        var here = t.position;
        float dx = marker.X - here.X, dy = marker.Y - here.Y;
        if (dx * dx + dy * dy < 1e-6f) return false;
        if (!go.name.Contains("line", StringComparison.OrdinalIgnoreCase))
        {
            t.position = marker;
            shooter.onLine = false;
            return true;
        }
        if (shooter.onLine) return false;
        t.position = new Vector3(PointerWorld(pointer).X, marker.Y, PlayerControl.LineZ);
        shooter.onLine = true;
        t.rotation = Quaternion.Identity;
        return true;
    }

    /// <summary>The pointer's point in the world (on the camera's plane).</summary>
    public static Vector3 PointerWorld(Vector3 screen)
    {
        var cam = Camera.main;
        return cam is null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
    }
}
