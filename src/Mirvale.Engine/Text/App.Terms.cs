/*
 * Gives each app one TermBook, created with it and never replaced.
 */
namespace Mirvale.Engine;

public sealed partial class App
{
    internal TermBook Terms { get; } = new();
}
