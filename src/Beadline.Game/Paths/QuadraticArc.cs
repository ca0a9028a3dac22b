namespace Beadline.Paths;

/// <summary>
/// Arc length of one quadratic Bézier piece B(t) = (1 − t)² p0 + 2t(1 − t) p1 + t² p2 in the x–y
/// plane, in double precision. With a = p0 − 2 p1 + p2 and b = 2 (p1 − p0) the speed is
/// |2a t + b| = sqrt(J t² + K t + L).
/// <para>
/// The closed-form length divides by J^1.5 and cancels terms of size J·L, so it loses precision as
/// the piece straightens (J small against L). There the speed is a nearly constant, very smooth
/// function, and 8-point Gauss–Legendre quadrature is exact to rounding. An exactly straight piece
/// (p1 at the midpoint, J = 0) has constant speed and a length linear in t.
/// </para>
/// </summary>
internal readonly struct QuadraticArc
{
    // Below this ratio |2a| / |b| the piece counts as nearly straight (see the summary).
    private const double NearlyStraight = 0.05;

    // Newton converges quadratically: once a step is this small, the one just taken leaves an
    // error of order 1e-12 in the parameter, far below single precision.
    private const double AcceptedNewtonStep = 1e-6;

    private static readonly double[] Nodes =
    {
        -0.9602898564975363, -0.7966664774136267, -0.5255324099163290, -0.1834346424956498,
        0.1834346424956498, 0.5255324099163290, 0.7966664774136267, 0.9602898564975363,
    };

    private static readonly double[] Weights =
    {
        0.1012285362903763, 0.2223810344533745, 0.3137066458778873, 0.3626837833783620,
        0.3626837833783620, 0.3137066458778873, 0.2223810344533745, 0.1012285362903763,
    };

    public readonly double X0, Y0, X1, Y1, X2, Y2;
    public readonly double Ax, Ay, Bx, By, J, K, L;
    public readonly double TotalLength;

    private readonly Method method;
    private readonly double normA, sqrtJ, sqrtL, crossAB, discriminant, logStart;

    public QuadraticArc(double x0, double y0, double x1, double y1, double x2, double y2)
    {
        X0 = x0; Y0 = y0; X1 = x1; Y1 = y1; X2 = x2; Y2 = y2;
        Ax = x0 - 2 * x1 + x2;
        Ay = y0 - 2 * y1 + y2;
        Bx = 2 * x1 - 2 * x0;
        By = 2 * y1 - 2 * y0;
        J = 4 * (Ax * Ax + Ay * Ay);
        K = 4 * (Ax * Bx + Ay * By);
        L = Bx * Bx + By * By;
        normA = Math.Sqrt(Ax * Ax + Ay * Ay);
        sqrtJ = 2 * normA;
        sqrtL = Math.Sqrt(L);
        crossAB = Ax * By - Ay * Bx;
        // K² − 4JL written through the cross product, exact in sign and free of cancellation.
        discriminant = -16 * crossAB * crossAB;

        if (J == 0) method = Method.Straight;
        else if (sqrtJ < NearlyStraight * sqrtL) method = Method.Quadrature;
        else method = Method.ClosedForm;
        logStart = method == Method.ClosedForm && discriminant != 0 ? Math.Log(LogArgument(Bx, By)) : 0;
        TotalLength = 0;
        TotalLength = Length(1);
    }

    private enum Method
    {
        Straight,
        Quadrature,
        ClosedForm,
    }

    public double Speed(double t)
    {
        double vx = 2 * Ax * t + Bx;
        double vy = 2 * Ay * t + By;
        return Math.Sqrt(vx * vx + vy * vy);
    }

    /// <summary>Signed arc length from 0 to <paramref name="t"/>.</summary>
    public double Length(double t)
    {
        switch (method)
        {
            case Method.Straight:
                return sqrtL * t;
            case Method.Quadrature:
                double half = t / 2;
                double sum = 0;
                for (int i = 0; i < Nodes.Length; i++) sum += Weights[i] * Speed(half * (Nodes[i] + 1));
                return half * sum;
            default:
                double s = Speed(t);
                double value = 2 * sqrtJ * (2 * J * t * s + K * (s - sqrtL));
                if (discriminant != 0)
                {
                    double vx = 2 * Ax * t + Bx;
                    double vy = 2 * Ay * t + By;
                    value += (logStart - Math.Log(LogArgument(vx, vy))) * discriminant;
                }
                return value / (8 * J * sqrtJ);
        }
    }

    /// <summary>
    /// The parameter whose arc length is <paramref name="length"/>, searched in [lo, 1] where the
    /// length at lo is <paramref name="lengthAtLo"/> (at most <paramref name="length"/>): Newton's
    /// method from a first-order guess, falling back to bisection whenever a step leaves the bracket
    /// (as at a cusp, where the speed vanishes).
    /// </summary>
    public double Invert(double length, double lo, double lengthAtLo)
    {
        double hi = 1;
        double speedAtLo = Speed(lo);
        double t = speedAtLo > 0 ? lo + (length - lengthAtLo) / speedAtLo : 0.5 * (lo + hi);
        if (!(t > lo && t < hi)) t = 0.5 * (lo + hi);
        for (int i = 0; i < 40; i++)
        {
            double f = Length(t) - length;
            if (f > 0) hi = t;
            else lo = t;
            if (hi - lo < 1e-12) return 0.5 * (lo + hi);
            double speed = Speed(t);
            double next = speed > 0 ? t - f / speed : double.NaN;
            if (!(next >= lo && next <= hi)) next = 0.5 * (lo + hi);
            else if (Math.Abs(next - t) < AcceptedNewtonStep) return next;
            t = next;
        }
        return t;
    }

    public double PointX(double t)
    {
        double s = 1 - t;
        return s * s * X0 + 2 * t * s * X1 + t * t * X2;
    }

    public double PointY(double t)
    {
        double s = 1 - t;
        return s * s * Y0 + 2 * t * s * Y1 + t * t * Y2;
    }

    // |a||v| + a·v, the closed form's logarithm argument divided by 4, computed without cancellation
    // when v points against a: then it equals (a × v)² / (|a||v| − a·v), and a × v = a × b for every t.
    private double LogArgument(double vx, double vy)
    {
        double dot = Ax * vx + Ay * vy;
        double product = normA * Math.Sqrt(vx * vx + vy * vy);
        return dot >= 0 ? product + dot : crossAB * crossAB / (product - dot);
    }
}
