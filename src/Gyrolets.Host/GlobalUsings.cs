global using Gyrolets.Platform;
global using Gyrolets.Platform.Wire;
