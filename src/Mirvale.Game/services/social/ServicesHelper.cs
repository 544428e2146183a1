namespace Mirvale.Services;

/// <summary>The platform's game services, which this edition has none of: nobody is signed in.</summary>
public static class ServicesHelper
{
    public static bool IsAuthenticated => false;

    public static void SignIn()
    {
    }

    public static void ShowLeaderboard()
    {
    }
}
