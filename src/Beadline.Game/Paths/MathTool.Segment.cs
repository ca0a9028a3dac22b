using System.Numerics;

namespace Beadline.Paths;

// The quadratic piece being sampled: GetSteps sets it, Length, speed, InvertLength and
// getAnchorPoint read it. One piece for the whole program, so these calls are not re-entrant.
public static partial class MathTool
{
    private static QuadraticArc current = new(0, 0, 0, 0, 0, 0);
    private static int currentSteps;

    public static Vector3 p0 => new((float)current.X0, (float)current.Y0, 0f);
    public static Vector3 p1 => new((float)current.X1, (float)current.Y1, 0f);
    public static Vector3 p2 => new((float)current.X2, (float)current.Y2, 0f);
    public static double ax => current.Ax;
    public static double ay => current.Ay;
    public static double bx => current.Bx;
    public static double by => current.By;
    public static double J => current.J;
    public static double K => current.K;
    public static double L => current.L;
    public static double total_length => current.TotalLength;
    public static float step => currentSteps;

    /// <summary>
    /// Makes p0–p1–p2 (x and y) the current piece and returns its number of samples: its length
    /// in units of <paramref name="speed"/>, rounded to the nearest integer with halves down.
    /// A piece shorter than half a spacing gets none.
    /// </summary>
    public static float GetSteps(Vector3 p0in, Vector3 p1in, Vector3 p2in, float speed)
    {
        CheckSpacing(speed);
        current = new QuadraticArc(p0in.X, p0in.Y, p1in.X, p1in.Y, p2in.X, p2in.Y);
        currentSteps = StepCount(current.TotalLength, ExactSpacing(speed));
        return currentSteps;
    }

    /// <summary>Arc length of the current piece from 0 to <paramref name="t"/>.</summary>
    public static float Length(float t) => (float)current.Length(t);

    /// <summary>Speed of the current piece, |B′(t)|.</summary>
    public static float speed(float t) => (float)current.Speed(t);

    /// <summary>
    /// Newton's method for Length(t′) = <paramref name="l"/> from <paramref name="t"/>: stops when
    /// a step moves less than 1e-6 or after 22 evaluations, converged or not.
    /// </summary>
    public static float InvertLength(float t, float l)
    {
        double guess = t;
        double next = guess;
        for (int i = 0; i < 22; i++)
        {
            double rate = current.Speed(guess);
            if (rate == 0) return (float)guess;
            next = guess - (current.Length(guess) - l) / rate;
            if (Math.Abs(guess - next) < 1e-6) break;
            guess = next;
        }
        return (float)next;
    }

    /// <summary>
    /// The <paramref name="nIndex"/>-th of the evenly spaced points of the current piece (0 is its
    /// start, <see cref="step"/> its end), or zero outside that range.
    /// </summary>
    public static Vector3 getAnchorPoint(float nIndex)
    {
        if (nIndex < 0f || nIndex > currentSteps) return Vector3.Zero;
        double t = 0;
        if (currentSteps > 0)
        {
            float f = nIndex / currentSteps;
            t = InvertLength(f, (float)(f * current.TotalLength));
        }
        return new Vector3((float)current.PointX(t), (float)current.PointY(t), 0f);
    }
}
