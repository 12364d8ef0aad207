global using System.Numerics;
global using Material.Icons;
global using Nubo.App;
global using Nubo.Engine;
global using Nubo.Testing;
global using static Nubo.Engine.Ui;
