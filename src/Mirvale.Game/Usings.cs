global using Mirvale.Foundation;
