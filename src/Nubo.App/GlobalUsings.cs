global using System.Collections;
global using System.Numerics;
global using Material.Icons;
global using Nubo.App.NuboUtil;
global using Nubo.App.Vantrel;
global using Nubo.Engine;
global using Nubo.Protocol;
global using static Nubo.Engine.Ui;
