// A stock socket.io server as the client link's peer. Prints "listening PORT", then one line per
// thing the client did that only the server can see; ends when its standard input closes.
const fs = require('fs');
const http = require('http');
const https = require('https');
const io = require('socket.io');

// With PEER_KEY and PEER_CERT (PEM files) it speaks TLS.
const server = process.env.PEER_CERT
  ? https.createServer({ key: fs.readFileSync(process.env.PEER_KEY), cert: fs.readFileSync(process.env.PEER_CERT) })
  : http.createServer();
const peer = io(server, { pingInterval: 500, pingTimeout: 3000, serveClient: false });
const say = (line) => process.stdout.write(line + '\n');

peer.on('connection', (socket) => {
  say('connected');
  socket.conn.on('packet', (packet) => {
    if (packet.type === 'ping') {
      say('ping');
    } else if (packet.type === 'message' && packet.data === '1') {
      say('namespace goodbye');
    }
  });
  socket.emit('welcome', { sid: socket.conn.id });

  socket.on('echo', (data, ack) => {
    socket.emit('echoed', data);
    if (ack) {
      ack({ ok: true, got: data });
    }
  });
  socket.on('ask', (ack) => ack({ answer: 42 }));
  socket.on('hello', (...args) => {
    say('hello ' + args.length);
    socket.emit('greeting');
  });
  socket.on('pause', (data) => say('pause ' + data.pause));
  socket.on('latency', (ms) => say('latency ' + typeof ms));
  socket.on('misshapen', () => {
    socket.emit('news', [1]);
    socket.emit('news', 7);
    socket.emit('news', {}, {});
    socket.emit('news', { fine: true });
  });
  // Keeps hearing pings (so the server's own heartbeat stays content) but answers none.
  socket.on('mute', () => {
    const send = socket.conn.sendPacket.bind(socket.conn);
    socket.conn.sendPacket = (type, ...rest) => {
      if (type !== 'pong') {
        send(type, ...rest);
      }
    };
  });
  // Answers pings late, by the given milliseconds.
  socket.on('slow', (data) => {
    const send = socket.conn.sendPacket.bind(socket.conn);
    socket.conn.sendPacket = (type, ...rest) => {
      if (type === 'pong') {
        setTimeout(() => send(type, ...rest), data.ms);
      } else {
        send(type, ...rest);
      }
    };
  });
  socket.on('bye', () => socket.disconnect(true));
  socket.on('disconnect', (reason) => say('disconnect ' + reason));
});

server.listen(0, '127.0.0.1', () => say('listening ' + server.address().port));
process.stdin.on('end', () => process.exit(0));
process.stdin.resume();
