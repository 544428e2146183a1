global using Mirvale.Foundation;
global using SDL;
global using static SDL.SDL3;
