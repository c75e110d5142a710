using Desktop.Hosting;

return new HostCommand(DesktopHost.Run).Parse(args).Invoke();
