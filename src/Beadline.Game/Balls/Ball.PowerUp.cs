using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// The power-up badge a ball can carry: taken when the ball is eliminated, lost after a while.
public sealed partial class Ball
{
    public const string PowerUpName = "PowerUp";

    /// <summary>Puts a badge of <paramref name="powerUp"/> on the ball; ignored while it carries one.</summary>
    public void AddPowerUp(PowerUpType powerUp)
    {
        if (hasPowerup) return;
        powerUpType = powerUp;
        powerUpTimer = 0f;
        hasPowerup = true;
        var gm = BallRun.get_instance();
        if (gm?.powerUp is not { } template) return;
        var badge = Instantiate(template, transform);
        badge.name = PowerUpName;
        badge.transform.localPosition = System.Numerics.Vector3.Zero;
        var sprites = gm.config.PowerupSprites;
        int i = (int)powerUp;
        var icon = sprites is not null && i < sprites.Count ? sprites[i] : null;
        badge.GetComponent<BuffAnimation>()?.SetSprite(icon, color);
    }

    /// <summary>Takes the badge off.</summary>
    public void RemovePowerUp()
    {
        hasPowerup = false;
        powerUpTimer = 0f;
        var badge = transform.Find(PowerUpName);
        if (badge is not null)
        {
            badge.name = PowerUpName + "(removed)";
            Destroy(badge.gameObject);
        }
    }

    private void PowerUpTimerStep()
    {
        if (!hasPowerup) return;
        powerUpTimer += Time.deltaTime;
        if (powerUpTimer > showPowerUpTime) RemovePowerUp();
    }
}
