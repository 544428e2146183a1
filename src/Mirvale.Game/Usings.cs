global using Kestrane.GameCore;
global using Mirvale.Board;
global using Mirvale.Contents;
global using Mirvale.Foundation;
global using Mirvale.LevelScreen;
global using Mirvale.Rewards;
global using Mirvale.Rules;
global using Mirvale.Services;
global using static Mirvale.Foundation.Widgets;
