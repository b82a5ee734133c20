// Every project sees the namespaces it builds on, so files name only what is outside them.
global using Glintora.Engine.Audio;
global using Glintora.Engine.Core;
global using Glintora.Engine.Hosting;
global using Glintora.Engine.Inputs;
global using Glintora.Engine.Net;
global using Glintora.Engine.Overlays;
global using Glintora.Engine.Pooling;
global using Glintora.Engine.Rendering;
global using Glintora.Engine.Rendering.Animation;
global using Glintora.Engine.Rendering.Particles;
global using Glintora.Engine.SceneGraph;
global using Glintora.Engine.Scenes;
global using Glintora.Engine.Services;
global using Glintora.Engine.Storage;
global using Glintora.Engine.Timing;
global using Glintora.Engine.Tweening;
global using Glintora.Testing;
