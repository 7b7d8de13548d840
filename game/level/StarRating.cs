namespace Brimwell.Game.Level;

/// <summary>Stars from the ink left: over 75 % three, over 50 % two, over 25 % one.</summary>
public static class StarRating
{
    /// <summary>The ink percentage as the game rounds it: the ceiling of the fraction times 100.</summary>
    public static int Percent(float inkFraction) => (int)MathF.Ceiling(inkFraction * 100f);

    /// <summary>The stars for the ink left; below one star the earlier value stands.</summary>
    public static int FromInk(float inkFraction, int otherwise = 0)
    {
        var c = Percent(inkFraction);
        if (c > 75) return 3;
        if (c > 50) return 2;
        if (c > 25) return 1;
        return otherwise;
    }
}
