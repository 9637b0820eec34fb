/*
 * Passes the arguments and Launcher.Launch to LaunchOptions.Run, whose result becomes the exit
 * code.
 */
using HushPatrol.Desktop.Launch;

return LaunchOptions.Run(args, Launcher.Launch);
