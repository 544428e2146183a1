global using Kestrane.GameCore;
global using Mirvale.Foundation;
global using Mirvale.Rules;
global using Mirvale.Services;
