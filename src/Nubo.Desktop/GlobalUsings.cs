global using System.Numerics;
global using Nubo.App;
global using Nubo.Engine;
global using SDL;
global using static SDL.SDL3;
