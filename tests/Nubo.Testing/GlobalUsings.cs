global using System.Numerics;
global using Nubo.App;
global using Nubo.Engine;
